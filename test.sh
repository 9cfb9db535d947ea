#!/usr/bin/env bash
# Checks formatting, builds, and runs every test. Arguments go to `dotnet test`, such as --filter Login.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

require_dotnet
require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build --configuration Release --verbosity quiet
xvfb-run --auto-servernum --server-args '-noreset -screen 0 1920x1080x24' \
    dotnet test --configuration Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory artifacts/test-results "$@"

#!/usr/bin/env bash
# Opens the game, or runs one of the tools: ./run.sh [recheck | serve | pack | bench] [--help]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

case "${1:-}" in
    recheck) project=tools/Zelk.Recheck; shift ;;
    serve) project=tools/Zelk.LocalServer; shift ;;
    pack) project=tools/Zelk.Packer; shift ;;
    bench) project=benchmarks/Zelk.Benchmarks; shift ;;
    *) project=src/Zelk.Desktop ;;
esac
name=${project##*/}
output="$root/artifacts/bin/$name/release"
stamp="$output/.built"

is_built() {
    [ -f "$stamp" ] && [ -z "$(cd "$root" &&
        find src tools content benchmarks Directory.*.props -newer "$stamp" -print -quit)" ]
}

require_dotnet
if ! is_built; then
    require_packages "${GAME_PACKAGES[@]}"
    echo "Building $name..." >&2
    log=$(dotnet build "$root/$project" --configuration Release --verbosity quiet </dev/null 2>&1) || fail "$log"
    touch "$stamp"
fi

# Each garbage collection stops every job of a re-check, so collect once in 64 MB. The runtime takes this size from
# the environment only. RecheckBenchmark starts the tool with the same.
if [ "$name" = Zelk.Recheck ]; then
    export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x4000000}
fi

# Some benchmarks draw; without a screen, a virtual one serves them.
if [ "$name" = Zelk.Benchmarks ] && [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
    exec xvfb-run --auto-servernum dotnet "$output/$name.dll" "$@"
fi
exec dotnet "$output/$name.dll" "$@"

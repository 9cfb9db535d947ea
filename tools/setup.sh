# Shared by run.sh and test.sh: finds out which system packages are missing and installs them.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
    fonts-lato fonts-dejavu-core fonts-wqy-microhei)
TEST_PACKAGES=(xvfb xauth xdotool)

fail() {
    echo "$1" >&2
    exit 1
}

require_dotnet() {
    command -v dotnet >/dev/null || fail "Zelk needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
}

# Package names are Debian's; on other systems whatever is missing shows when the game starts.
require_packages() {
    command -v dpkg-query >/dev/null || return 0

    local installed package missing=() as_root=()
    installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        grep -qx "installed $package" <<<"$installed" || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    [ "$(id -u)" -eq 0 ] || as_root=(sudo)
    # What apt says matters only when it fails.
    local log
    log=$({
        "${as_root[@]}" apt-get update -qq &&
            "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
                apt-get install -qq --no-install-recommends "${missing[@]}"
    } 2>&1) || fail "$log
Please install these system packages, then try again: ${missing[*]}"
}

# Shared by ./play, ./test, ./dev and .ci/run, which source it from the top of the repository.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# What drawing needs, and what a window needs on top of it, as FILE-OR-COMMAND:DEBIAN-PACKAGE.
drawing_needs=(libicuuc.so:libicu-dev libEGL.so.1:libegl1 libGL.so.1:libgl1)
mesa_needs=(libEGL_mesa.so.0:libegl-mesa0)
window_needs=(libX11.so.6:libx11-6 libXext.so.6:libxext6 libXcursor.so.1:libxcursor1 libXi.so.6:libxi6
    libXfixes.so.3:libxfixes3 libXrandr.so.2:libxrandr2)
# Sound goes through the desktop's sound server, which SDL reaches with its client library.
sound_needs=(libpulse.so.0:libpulse0)

is_present() {
    case $1 in
        *.so*) PATH=$PATH:/sbin:/usr/sbin ldconfig -p | grep -F "$1" >/dev/null ;;
        *) command -v "$1" >/dev/null ;;
    esac
}

# Installs what is missing where that is allowed (Debian, as root), and otherwise names it.
require() {
    if ! command -v dotnet >/dev/null; then
        echo "Gridvale needs the .NET 10 SDK: install it and try again." >&2
        exit 1
    fi
    [ "$(uname)" = Linux ] || return 0

    local need missing=()
    for need in "$@"; do
        is_present "${need%%:*}" || missing+=("${need##*:}")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
        echo "Installing ${missing[*]}" >&2
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    else
        echo "These packages (by their Debian names) seem to be missing: ${missing[*]}" >&2
    fi
}

# The game as a player runs it: published, with its code compiled ahead of time, which halves the work of a launch.
game=artifacts/publish/Gridvale.Desktop/release/gridvale.dll

# publish_game builds it there, and says nothing unless that fails.
publish_game() {
    local output
    if ! output=$(dotnet publish src/desktop --configuration Release --verbosity quiet -p:RunAnalyzers=false 2>&1); then
        echo "$output" >&2
        return 1
    fi
}

# build PROJECT CONFIGURATION [OPTION...] says nothing unless it fails.
build() {
    local output
    if ! output=$(dotnet build "$1" --configuration "$2" --verbosity quiet "${@:3}" 2>&1); then
        echo "$output" >&2
        return 1
    fi
}

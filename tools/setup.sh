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

# What every build is made from besides its own folders: the shared project files, the package versions and their
# sources, and this file, which holds the commands.
build_inputs=(Directory.Build.props Directory.Build.targets Directory.Packages.props global.json nuget.config NuGet.Config
    tools/setup.sh)

# listing PATH... prints every file under the paths, one a line, with its size and its times of change, in order. A
# file that is added, removed, edited or put back as it was changes it. Paths that do not exist are left out.
listing() {
    local path present=()
    for path in "$@"; do
        [ -e "$path" ] && present+=("$path")
    done
    [ ${#present[@]} -gt 0 ] || return 0
    find "${present[@]}" -type f -printf '%p %s %T@ %C@\n' | LC_ALL=C sort
}

# Where find cannot print a file's times, as on macOS, nothing is taken as up to date and every build runs.
if find . -maxdepth 0 -printf '' 2>/dev/null; then
    can_stamp=true
else
    can_stamp=false
fi

# stamped NAME OUTPUT INPUT... -- COMMAND... runs the build COMMAND unless the INPUT files and folders, the command
# itself and the OUTPUT folder are all as that build left them, by the stamp NAME. The inputs are read before the build,
# so that a file changed while it runs is built again next time, and the stamp is written only when the build succeeds.
stamped() {
    local stamp=artifacts/stamps/$1 output=$2 inputs=()
    shift 2
    while [ "$1" != -- ]; do
        inputs+=("$1")
        shift
    done
    shift

    local before
    before=$(printf '%s\n' "$*"; dotnet_hosts; listing "${inputs[@]}")
    if $can_stamp && [ -f "$stamp" ] && [ -d "$output" ] &&
        [ "$(cat "$stamp")" = "$before"$'\n'"$(listing "$output")" ]; then
        return 0
    fi

    rm -f "$stamp"
    "$@" || return
    $can_stamp || return 0
    mkdir -p "$(dirname "$stamp")"
    printf '%s\n%s\n' "$before" "$(listing "$output")" >"$stamp.new" && mv "$stamp.new" "$stamp"
}

# The dotnet in use and the SDKs and runtimes beside it: installing or removing one may change what a build makes.
dotnet_hosts() {
    local host
    host=$(command -v dotnet)
    host=$(readlink -f "$host" 2>/dev/null || echo "$host")
    echo "$host"
    ls "$(dirname "$host")/sdk" "$(dirname "$host")/shared/"* 2>/dev/null || true
}

# publish_game builds the game there unless nothing it is made from has changed since, and says nothing unless that
# fails.
publish_game() {
    stamped game "$(dirname "$game")" src content "${build_inputs[@]}" -- \
        quietly dotnet publish src/desktop --configuration Release -p:RunAnalyzers=false
}

# game_environment sets what the game's process reads only as it starts, from its first thread on: ./play gives it to
# the game, and ./dev to the tools, the game that they start and its server, so that what they measure is what a
# player gets.
game_environment() {
    # The C allocator otherwise gives every thread that allocates an arena of its own and never hands one back: as the
    # database's work moves between the server's pool threads over a run, its native memory keeps growing, and the
    # game's renderer and picture workers each keep what they freed. A limit set later misses the arenas that the
    # runtime's own threads have made by then.
    export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
    # The runtime takes the size of its young generation from nowhere else. Most of what the way to the title
    # allocates lives on: content tables, sculpted meshes, pictures on their way to their textures. From the few
    # megabytes that the collector starts with, it collected five times before the title, copying the survivors of
    # each, for some 125 ms of pauses in a launch of 0.9 s; from 32 MB, for some 45 ms, and larger, each pause
    # copies more again. A frame allocates a few hundred bytes, so the room costs the rest of a run nothing.
    export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x2000000}
}

# build PROJECT CONFIGURATION [OPTION...] says nothing unless it fails.
build() {
    quietly dotnet build "$1" --configuration "$2" "${@:3}"
}

# quietly DOTNET-COMMAND... runs a dotnet build command, and shows what it said only if it fails.
quietly() {
    local output
    if ! output=$("$@" --verbosity quiet 2>&1); then
        echo "$output" >&2
        return 1
    fi
}

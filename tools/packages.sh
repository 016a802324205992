# The system packages that the scripts install on Debian and its relatives, each as "name: what it is for".

GAME_PACKAGES=(
    "libgl1: OpenGL"
    "libegl1: OpenGL on Wayland, and without a window"
    "libgl1-mesa-dri: the OpenGL drivers"
    "libx11-6: the window"
    "libxext6: the window"
    "libxfixes3: the window"
    "libxcursor1: the mouse pointer"
    "libxi6: mouse and touch input"
    "libxrandr2: full screen"
    "libxss1: keeping the screen awake"
    "libfontconfig1: finding fonts"
    "fonts-mplus: the game's lettering"
    "fonts-noto-cjk: Japanese text"
)

# The name, size and time of every file that the game's build reads, under the checkout given: ./run.sh skips the
# build while they are those that the last good build saw, kept in the file that run_stamp names.
build_sources() {
    (cd "$1" && find src tools Directory.Build.props Directory.Packages.props global.json -type f \
        -printf '%p %s %T@\n' | LC_ALL=C sort)
}

run_stamp() {
    echo "$1/artifacts/run.sources"
}

require_dotnet() {
    if ! command -v dotnet >/dev/null; then
        echo "The .NET 10 SDK is needed: install it from https://dot.net and try again." >&2
        exit 1
    fi
}

# Installs those of the given packages that are missing. A failure is only reported: the game says what it lacks.
install_missing() {
    command -v apt-get >/dev/null || return 0

    # One query for all of them, since each query costs as much as the whole list.
    local entry installed missing=() as_root=()
    # dpkg-query fails when any of them is unknown to it, which is just the case to go on with.
    installed=" $(dpkg-query --show --showformat='${db:Status-Status}:${Package} ' "${@%%:*}" 2>/dev/null || true) "
    for entry in "$@"; do
        if [[ $installed != *" installed:${entry%%:*} "* ]]; then
            ((${#missing[@]})) || echo "Installing system packages:" >&2
            echo "  $entry" >&2
            missing+=("${entry%%:*}")
        fi
    done
    ((${#missing[@]})) || return 0

    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends \
        "${missing[@]}" >/dev/null || echo "They could not be installed; going on without them." >&2
}

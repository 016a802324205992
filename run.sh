#!/usr/bin/env bash
# Installs what the game needs and the system lacks, builds it, and starts it. Try: ./run.sh --help
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)

# shellcheck source=tools/packages.sh
source "$root/tools/packages.sh"
require_dotnet
install_missing "${GAME_PACKAGES[@]}"

# The build's own check that nothing changed takes seconds, so it is skipped when no file that it reads has changed:
# their names, sizes and times are compared with those of the last good build.
program="$root/artifacts/publish/Desktop/release/Solvaren.Desktop.dll"
stamp=$(run_stamp "$root")
sources=$(build_sources "$root")
if [[ ! -f $program || ! -f $stamp || $sources != "$(<"$stamp")" ]]; then
    echo "Building Solvaren Idol..." >&2
    if ! output=$(dotnet publish "$root/src/Desktop" --configuration Release --verbosity quiet --nologo 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    printf '%s\n' "$sources" >"$stamp"
fi

exec dotnet "$program" "$@"

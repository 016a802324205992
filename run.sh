#!/usr/bin/env bash
# Installs what the game needs and the system lacks, builds it, and starts it. Try: ./run.sh --help
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)

# shellcheck source=tools/packages.sh
source "$root/tools/packages.sh"
require_dotnet
install_missing "${GAME_PACKAGES[@]}"

echo "Building Solvaren Idol..." >&2
if ! output=$(dotnet build "$root/src/Desktop" --configuration Release --verbosity quiet --nologo 2>&1); then
    echo "$output" >&2
    exit 1
fi

exec dotnet "$root/artifacts/bin/Desktop/release/Solvaren.Desktop.dll" "$@"

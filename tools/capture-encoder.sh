#!/usr/bin/env bash
# Installs the movie encoder that the developer tools' show capture runs, and says which setting names it.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# shellcheck source=tools/packages.sh
source "$root/tools/packages.sh"
install_missing "ffmpeg: the movie encoder of the show capture"

if ! encoder=$(command -v ffmpeg); then
    echo "No movie encoder could be installed; a capture stays a folder of pictures." >&2
    exit 1
fi

echo "The encoder is $encoder. For movies, add this to settings.json in the data folder"
echo "(~/.local/share/SolvarenIdol unless --data-dir names another):"
echo "  \"CaptureEncoder\": \"$encoder\""

#!/usr/bin/env bash
# Installs what the tests need and the system lacks, and runs them all. Arguments go to "dotnet test".
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
cd "$root"

# shellcheck source=tools/packages.sh
source tools/packages.sh
require_dotnet
install_missing "${GAME_PACKAGES[@]}" "xvfb: a display for the tests" "xauth: access to that display" \
    "x11-utils: finding the game's windows"

dotnet build --configuration Release --verbosity quiet --nologo

log=artifacts/test.log
status=0
SDL_AUDIO_DRIVER=dummy DOTNET_CLI_UI_LANGUAGE=en xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" \
    dotnet test --configuration Release --no-build --nologo "$@" 2>&1 | tee "$log" || status=$?

awk -F'[:,] *' '/^(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4 }
    END { printf "%d passed, %d failed\n", passed, failed }' "$log"
exit "$status"

#!/usr/bin/env bash
# Measures the real game against its budgets, one line for each figure. Arguments choose among the groups below.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

# shellcheck source=tools/packages.sh
source tools/packages.sh
require_dotnet
install_missing "${GAME_PACKAGES[@]}" "xvfb: a display for the benchmark" "xauth: access to that display"

sources=$(build_sources .)
dotnet build bench --configuration Release --verbosity quiet --nologo >&2
# That build is the game's too, so that ./run.sh, which the start groups measure, need not check it again.
printf '%s\n' "$sources" >"$(run_stamp .)"

# Each group has a process of its own, so that none inherits another's memory or compiled code; but the vr group goes
# on to the vrmv group's music video, whose own way there passes through the VR home that vr measures.
(($#)) || set -- content mixer frames window start firststart loading stereo walkers home story gacha gacharate raid raidrate vr vrwork vrmvwork battle battlerate memory server kill
status=0
for group; do
    SDL_AUDIO_DRIVER=dummy xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" \
        dotnet artifacts/bin/Bench/release/Solvaren.Bench.dll "$group" || status=1
done
exit "$status"

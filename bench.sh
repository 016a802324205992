#!/usr/bin/env bash
# Measures the real game against its budgets, one line for each figure. Arguments choose among the groups below.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

# shellcheck source=tools/packages.sh
source tools/packages.sh
# shellcheck source=tools/load.sh
source tools/load.sh
require_dotnet

# "--beside-load busy" or "--beside-load build" runs every figure while that load runs on the cores that the benchmark
# does not use (tools/load.sh says what each does): run it on fewer cores than the machine has, as in
# "taskset -c 0-7 ./bench.sh --beside-load build".
load=
if [[ ${1:-} == --beside-load ]]; then
    load=${2:?"--beside-load takes busy or build"}
    shift 2
fi
install_missing "${GAME_PACKAGES[@]}" "xvfb: a display for the benchmark" "xauth: access to that display"

sources=$(build_sources .)
# Published as ./run.sh publishes the game, with its code compiled ahead of time, so that the figures are the game's
# as it is played; the game's own publish is made here too, so that ./run.sh, which the start groups measure, need not
# check it again.
dotnet publish bench --configuration Release --verbosity quiet --nologo >&2
dotnet publish src/Desktop --configuration Release --verbosity quiet --nologo >&2
printf '%s\n' "$sources" >"$(run_stamp .)"

# Each group has a process of its own, so that none inherits another's memory or compiled code; but the vr group goes
# on to the vrmv group's music video, whose own way there passes through the VR home that vr measures.
(($#)) || set -- content mixer frames window start firststart loading stereo walkers home story gacha gacharate raid raidrate vr vrwork vrmvwork battle battlerate memory server kill
status=0
if [[ -n $load ]]; then
    start_load "$load"
    trap stop_load EXIT
fi
for group; do
    SDL_AUDIO_DRIVER=dummy xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" \
        dotnet artifacts/publish/Bench/release/Solvaren.Bench.dll "$group" || status=1
done
exit "$status"

#!/usr/bin/env bash
# Installs what the tests need and the system lacks, and runs them all. Arguments go to "dotnet test".
# Each test project runs beside the others, the journeys first since they take longest; each writes its results,
# with every test's time, to artifacts/tests/PROJECT.trx, and its output to artifacts/tests/PROJECT.log.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
cd "$root"

# shellcheck source=tools/packages.sh
source tools/packages.sh
require_dotnet
install_missing "${GAME_PACKAGES[@]}" "xvfb: a display for the tests" "xauth: access to that display" \
    "x11-utils: finding the game's windows"

started=$SECONDS
dotnet build --configuration Release --verbosity quiet --nologo

results=artifacts/tests
rm -rf "$results"
mkdir -p "$results"
export SDL_AUDIO_DRIVER=dummy DOTNET_CLI_UI_LANGUAGE=en

# Runs one project's tests; prints its summary when it ends, and its whole output if it failed.
run_project() {
    local project=$1
    shift
    if dotnet test "tests/$project" --configuration Release --no-build --nologo --results-directory "$results" \
        --logger "trx;LogFileName=$project.trx" "$@" >"$results/$project.log" 2>&1; then
        grep -h '^Passed!' "$results/$project.log" || echo "$project: no test matched"
    else
        cat "$results/$project.log"
        return 1
    fi
}
export results

status=0
# The games in real windows get displays of their own; this one is for the rest, which draw off the screen.
xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" bash -c "$(declare -f run_project)"'
    pids=()
    for project in Journeys Game.Tests Engine.Tests Content.Tests Server.Tests Desktop.Tests Rules.Tests; do
        run_project "$project" "$@" &
        pids+=($!)
    done
    status=0
    for pid in "${pids[@]}"; do
        wait "$pid" || status=1
    done
    exit "$status"' tests "$@" || status=$?

# Each result is a line of its own in a trx file: its seconds, outcome and name go to times.txt, slowest first.
sed -n 's/.*<UnitTestResult [^>]*testName="\([^"]*\)"[^>]*duration="\([0-9:.]*\)"[^>]*outcome="\([A-Za-z]*\)".*/\2 \3 \1/p' \
    "$results"/*.trx | sed 's/&quot;/"/g; s/&amp;/\&/g' |
    awk '{ split($1, t, ":"); $1 = sprintf("%7.1f", t[1] * 3600 + t[2] * 60 + t[3]); print }' |
    sort -n -r >"$results/times.txt" || true
echo "The ten slowest tests, in seconds:"
head -10 "$results/times.txt" | cut -c1-160
# The journeys that slowest-journeys.txt lists start first; one that took over a minute and is not there may start
# late and hold up the end of the run.
slowest=tests/Journeys/slowest-journeys.txt
unlisted=$(awk 'NR == FNR { if (!/^#/ && NF > 1) { sub(/^[0-9.]+ /, ""); listed[$0] = 1 } next }
    $1 >= 60 { name = $0; sub(/^ *[0-9.]+ [A-Za-z]+ /, "", name)
        if (name ~ /^Solvaren\.Journeys\./ && !(name in listed)) print }' "$slowest" "$results/times.txt")
if [[ -n $unlisted ]]; then
    echo "These journeys took over a minute; list them in $slowest, so that they start first:"
    echo "$unlisted" | cut -c1-160
fi
echo "$(((SECONDS - started) / 60)) min $(((SECONDS - started) % 60)) s in all, with the build"
# The last line is the runners' own summaries added up, which a failed project's output holds as well.
awk -F'[:,] *' '/^(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4 }
    END { printf "%d passed, %d failed\n", passed, failed }' "$results"/*.log
exit "$status"

#!/usr/bin/env bash
# Fails on a merge-conflict marker left in any tracked file: tools that read such a file skip or misread the lines
# between the markers without a word.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if git grep -nIE '^(<<<<<<<|>>>>>>>)( |$)|^=======$' -- . ':!tools/conflict-markers.sh'; then
    echo "These lines are left from a merge; resolve them." >&2
    exit 1
fi

#!/usr/bin/env bash
# The project speaks of itself in its own words: no file may point into the documents that the game was written from,
# by a numbered section (a word, a blank and a dotted number) or by a numbered document's file name.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

pattern='\bPart [0-9]+\.[0-9]+|\b[a-z]+-[0-9]{2}\.md\b'
if git grep -nIE "$pattern" -- . ':!tools/wording.sh'; then
    echo "These lines point outside the project; say what they mean in the project's own words." >&2
    exit 1
fi

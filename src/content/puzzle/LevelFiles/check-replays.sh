#!/usr/bin/env bash
# Plays every level's winning replay through the desktop, headless, each from a data folder that holds its
# level number, and checks that Next stored the following one. Prints one line a level; exits 1 on a failure.
set -uo pipefail
cd "$(dirname "$0")/../../../.."
slot=${BuildSlot:-levels}
BuildSlot=$slot dotnet build src/desktop --nologo -v q >/dev/null || { echo "build failed"; exit 1; }
status=0
n=0
for level in src/content/puzzle/LevelFiles/[0-9]*.json; do
  n=$((n + 1))
  replay=${level%.json}.replay
  data=$(mktemp -d)
  mkdir -p "$data/puzzle"
  printf '{"ints": {"LevelNo": %d}, "strings": {}}' "$n" > "$data/puzzle/prefs.json"
  BuildSlot=$slot dotnet run --no-build --project src/desktop -- --game puzzle --headless --data-dir "$data" \
    --fixed-dt 0.0166667 --seed 1 --replay "$replay" > "$data/run.log" 2>&1
  stored=$(grep -o '"LevelNo": [0-9]*' "$data/puzzle/prefs.json" | grep -o '[0-9]*$')
  if [ "$stored" = "$((n + 1))" ]; then
    echo "level $n $(basename "$level"): won, LevelNo $stored"
  else
    echo "level $n $(basename "$level"): NOT won (LevelNo ${stored:-missing}); log in $data/run.log"
    status=1
    continue
  fi
  rm -rf "$data"
done
exit $status

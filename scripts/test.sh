#!/usr/bin/env bash
# Runs every test of the solution; restores packages on the way, so it works on a fresh machine.
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet test ArcadeDuo.sln --nologo "$@"
status=$?
# The windowed check needs a virtual display (xvfb-run); where none can be started it is reported as skipped.
if [ -x scripts/windowed-smoke.sh ]; then
  smoke_log=$(mktemp)
  scripts/windowed-smoke.sh 2>&1 | tee "$smoke_log"
  smoke=${PIPESTATUS[0]}
  if [ "$smoke" -eq 0 ]; then
    echo "Passed!  - Failed:     0, Passed:     1, Skipped:     0, Total:     1 - windowed smoke run"
  elif [ "$smoke" -eq 77 ]; then
    reason=$(sed -n 's/^windowed-smoke: skipped: //p' "$smoke_log" | tail -n 1)
    echo "Passed!  - Failed:     0, Passed:     0, Skipped:     1, Total:     1 - windowed smoke run (skipped: ${reason:-no display})"
  else
    echo "Failed!  - Failed:     1, Passed:     0, Skipped:     0, Total:     1 - windowed smoke run"
    status=1
  fi
  rm -f "$smoke_log"
fi
exit $status

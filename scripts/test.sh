#!/usr/bin/env bash
# Runs every test of the solution; restores packages on the way, so it works on a fresh machine.
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet test ArcadeDuo.sln --nologo "$@"
status=$?
# The windowed check needs a virtual display; it is skipped where none can be started.
if [ -x scripts/windowed-smoke.sh ]; then
  if scripts/windowed-smoke.sh; then
    echo "Passed!  - Failed:     0, Passed:     1, Skipped:     0, Total:     1 - windowed smoke run"
  else
    echo "Failed!  - Failed:     1, Passed:     0, Skipped:     0, Total:     1 - windowed smoke run"
    status=1
  fi
fi
exit $status

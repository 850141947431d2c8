#!/usr/bin/env bash
# Runs every test of the solution; restores packages on the way, so it works on a fresh machine.
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet test ArcadeDuo.sln --nologo "$@"
status=$?
# The windowed check needs a virtual display; it is skipped where none can be started.
if [ -x scripts/windowed-smoke.sh ]; then
  scripts/windowed-smoke.sh || status=1
fi
exit $status

#!/usr/bin/env bash
# Prints which project references which, read from the .csproj files, for the README's layout section.
set -euo pipefail
cd "$(dirname "$0")/.."
# The engine first, then the rest of src, the tools, the tests and the benchmarks, each folder in name order.
for root in src/platform src tools tests bench; do
  find "$root" -name '*.csproj' -not -path '*/obj/*' -not -path '*/bin/*' | sort
done | awk '!seen[$0]++' | while read -r project; do
  name=$(basename "$project" .csproj)
  refs=$(sed -n 's/.*<ProjectReference Include="\([^"]*\)".*/\1/p' "$project" \
    | sed 's#.*/##; s#\.csproj$##' | paste -sd ' ' | sed 's/ /, /g')
  printf '    %-16s %-22s -> %s\n' "$name" "$(dirname "$project")/" "${refs:-(nothing)}"
done

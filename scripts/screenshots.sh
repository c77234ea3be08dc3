#!/usr/bin/env bash
# Screenshots of every play scene, taken in a real window under Xvfb: scripts/screenshots.sh [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-screenshots}"
mkdir -p "$out"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet build src/Burrow.Desktop -c Release -nologo -v:q
for scene in "Test" "Test Winter" "Building2"; do
  file="$out/$(echo "$scene" | tr ' ' '_').png"
  xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --project src/Burrow.Desktop -c Release --no-build -- \
    --scene "$scene" --screenshot "$file" --frames 90 --data-dir "$data/$RANDOM" > /dev/null
  echo "$file"
done

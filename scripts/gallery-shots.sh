#!/usr/bin/env bash
# Shoots every gallery item to a PNG, the same picture every run, so a change meant to keep the pictures
# can be checked against a shoot taken before it:
#   scripts/gallery-shots.sh OUT_DIR [BATCHES]                (default: 4 batches side by side)
#   scripts/gallery-shots.sh --compare BEFORE_DIR AFTER_DIR   (names every item whose pixels differ)
# Each batch is a window of its own on a virtual screen of its own (bench/PetHome.Bench --gallery-shots).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "${1:-}" = "--compare" ]; then
  before=$2 after=$3 differ=0 count=0
  for shot in "$before"/*.png; do
    name=$(basename "$shot")
    count=$((count + 1))
    if [ ! -f "$after/$name" ]; then
      echo "$name: missing from $after"
      differ=$((differ + 1))
      continue
    fi
    pixels=$(compare -metric AE "$shot" "$after/$name" null: 2>&1 || true)
    if [ "$pixels" != "0" ]; then
      echo "$name: $pixels pixels differ"
      differ=$((differ + 1))
    fi
  done
  echo "$count items compared, $differ differ"
  [ "$differ" = 0 ]
  exit
fi

out=${1:?usage: scripts/gallery-shots.sh OUT_DIR [BATCHES]}
batches=${2:-4}
dotnet build bench/PetHome.Bench -c Release -v quiet -nologo >/dev/null
bench=bench/PetHome.Bench/bin/Release/net10.0/PetHome.Bench
pids=()
for ((batch = 0; batch < batches; batch++)); do
  xvfb-run -a -s "-screen 0 1920x1080x24" "$bench" --gallery-shots "$out" "$batch" "$batches" 2>/dev/null &
  pids+=($!)
done
failed=0
for pid in "${pids[@]}"; do
  wait "$pid" || failed=1
done
echo "$(ls "$out"/*.png | wc -l) items shot into $out"
exit "$failed"

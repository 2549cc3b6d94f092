#!/usr/bin/env bash
# Remakes docs/solve.gif from the game itself: its script mode plays 7x7 level 3 in a 1000x700 window
# (docs/solve-gif.txt, a screenshot after every step), and the GIF maker joins the screenshots at
# 25 frames a second, halved in size. Needs a display, or xvfb-run.
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir "$work/frames"
run=(dotnet run -c Release --project "$repo/src/Zentorique.Desktop" -- --data-dir "$work/data" --seed 1
     --size 7 --level 3 --width 1000 --height 700 --script "$repo/docs/solve-gif.txt")
if [ -z "${DISPLAY:-}" ]; then run=(xvfb-run -a "${run[@]}"); fi
(cd "$work" && "${run[@]}" > /dev/null)
dotnet run -c Release --project "$repo/src/Zentorique.GifMaker" -- "$repo/docs/solve.gif" 4 --half "$work"/frames/f*.png

#!/usr/bin/env bash
# Grabs what the real window shows (the X screen, not the game's own --screenshot render) every 0.3 s of a
# scripted run, to tell a fault of the window's drawing from one of the saved pictures.
#   bash .ci/capture-window.sh OUT_DIR DATA_DIR FRAMES SCRIPT
# Copy a fixture to DATA_DIR first (e.g. .ci/fixtures/fatality-training/.); OUT_DIR gets 0001.png, 0002.png ...
# Compare pictures side by side or by their numbers (ImageMagick: convert A.png -format '%[fx:mean]' info:):
# a lone picture under an even dark layer is easily taken for an undimmed one.
set -euo pipefail
out="$1"; data="$2"; frames="$3"; script="$4"
cd "$(dirname "$0")/.."
mkdir -p "$out"
dotnet build src/DomeShot.Desktop >/dev/null
# A stepped screenshot run draws no window, so the script runs as a played one (60 frames a second) and quits at FRAMES.
played="$out/script.txt"
{ cat "$script"; echo "$frames quit"; } >"$played"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  dotnet run --no-build --project src/DomeShot.Desktop -- --data-dir "$2" --script "$4" >"$1/run.log" 2>&1 &
  pid=$!; i=0
  while kill -0 $pid 2>/dev/null; do
    i=$((i + 1)); import -silent -window root "$1/$(printf %04d $i).png" 2>/dev/null || true; sleep 0.3
  done' _ "$out" "$data" "$frames" "$played"

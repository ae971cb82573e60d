#!/usr/bin/env bash
# Where a warm start's time goes: three stepped starts to the lobby on the fight profile (training done), each with
# --stats, then every start-up stage (ms since process start) and the slowest frames as min / median / max.
# Usage: bash .ci/startup-stages.sh [DLL]   (default: the Release build; build it first with -c Release)
set -euo pipefail
cd "$(dirname "$0")/.."
dll="${1:-src/DomeShot.Desktop/bin/Release/net10.0/DomeShot.Desktop.dll}"
work="$(mktemp -d)"
cp -r .ci/fixtures/fight "$work/data"
run() { xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --screenshot "$work/lobby.png" --frames 2000 --stop-at-lobby --data-dir "$work/data" "$@" >/dev/null 2>&1; }
run # the first start fills the cache
for i in 1 2 3; do run --stats "$work/stats-$i.txt"; done
python3 - "$work" <<'PY'
import sys, statistics
runs = []
for i in (1, 2, 3):
    d = {}
    for line in open(f"{sys.argv[1]}/stats-{i}.txt"):
        parts = line.split()
        if len(parts) == 2:
            try: d[parts[0]] = float(parts[1])
            except ValueError: pass
    runs.append(d)
keys = [k for k in runs[0] if k.startswith("at.") or k.startswith("slow_frame.") and k.endswith("_ms") and ".ended" not in k]
keys += ["first_frame_ms", "frames", "frames_update_ms", "frames_draw_ms", "resident_mib"]
stages = sorted((k for k in set(keys) if k.startswith("at.")), key=lambda k: statistics.median(r.get(k, 0) for r in runs))
others = sorted((k for k in set(keys) if not k.startswith("at.")), key=lambda k: (not k.startswith("slow_frame."), int(k.split(".")[1].split("_")[0]) if k.startswith("slow_frame.") else 0, k))
for k in stages + others:
    v = [r[k] for r in runs if k in r]
    if v: print(f"{k:45} {min(v):8.0f} {statistics.median(v):8.0f} {max(v):8.0f}")
PY
rm -rf "$work"

#!/usr/bin/env python3
"""Checks, from a scripted run's --report, that what a player must see stands inside the window at a shot.

  python3 .ci/window-fit.py REPORT SHOT NAME [NAME ...]

Each NAME is one of the report's rectangles (gear, flag, play, dialog, leftGoal, rightGoal; window pixels, x and y
from the top left); "-label" asks that the version label is not drawn; "-overlap" asks that the match's buttons (the
report's "button:NAME" rectangles) are there, each wholly inside the window and none covering another. Exits 0 when
every one is there and wholly inside the window the report gives; prints each rectangle either way.
"""

import json
import sys


def main(report, shot, names):
    lines = [json.loads(l) for l in open(report, encoding="utf-8") if l.strip()]
    entry = next((e for e in lines if e.get("shot") == shot), None)
    if entry is None:
        return "no shot %s in the report" % shot
    width, height = entry.get("window") or (0, 0)
    rects = entry.get("rects") or {}
    bad = []
    for name in names:
        if name == "-label":
            if entry.get("versionLabel"):
                bad.append("the version label is drawn")
            continue
        if name == "-overlap":
            bad.extend(buttons(shot, rects, width, height))
            continue
        r = rects.get(name)
        print("%s at %s in %dx%d: %s" % (shot, name, width, height, r))
        if r is None:
            bad.append("%s is not on the screen" % name)
            continue
        bad.extend(outside(name, r, width, height))
    return "; ".join(bad) if bad else 0


def outside(name, r, width, height):
    x, y, w, h = r
    # Half a pixel of rounding at the window's edge is still inside.
    if w <= 0 or h <= 0 or x < -0.5 or y < -0.5 or x + w > width + 0.5 or y + h > height + 0.5:
        return ["%s %s leaves the %dx%d window" % (name, r, width, height)]
    return []


def buttons(shot, rects, width, height):
    found = sorted((n, r) for n, r in rects.items() if n.startswith("button:"))
    if not found:
        return ["no match button is on the screen"]
    bad = []
    for i, (name, r) in enumerate(found):
        print("%s at %s in %dx%d: %s" % (shot, name, width, height, r))
        bad.extend(outside(name, r, width, height))
        for other, q in found[i + 1:]:
            # A shared edge (a pixel of rounding) is not an overlap.
            across = min(r[0] + r[2], q[0] + q[2]) - max(r[0], q[0])
            down = min(r[1] + r[3], q[1] + q[3]) - max(r[1], q[1])
            if across > 1 and down > 1:
                bad.append("%s %s covers %s %s" % (name, r, other, q))
    return bad


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2], sys.argv[3:]))

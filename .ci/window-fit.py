#!/usr/bin/env python3
"""Checks, from a scripted run's --report, that what a player must see stands inside the window at a shot.

  python3 .ci/window-fit.py REPORT SHOT NAME [NAME ...]

Each NAME is one of the report's rectangles (gear, flag, play, dialog, leftGoal, rightGoal; window pixels, x and y
from the top left); "-label" asks that the version label is not drawn. Exits 0 when every one is there and wholly
inside the window the report gives; prints each rectangle either way.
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
        r = rects.get(name)
        print("%s at %s in %dx%d: %s" % (shot, name, width, height, r))
        if r is None:
            bad.append("%s is not on the screen" % name)
            continue
        x, y, w, h = r
        # Half a pixel of rounding at the window's edge is still inside.
        if w <= 0 or h <= 0 or x < -0.5 or y < -0.5 or x + w > width + 0.5 or y + h > height + 0.5:
            bad.append("%s %s leaves the %dx%d window" % (name, r, width, height))
    return "; ".join(bad) if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2], sys.argv[3:]))

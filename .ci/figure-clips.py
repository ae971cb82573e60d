#!/usr/bin/env python3
"""Checks the skeletons drawn on canvases at a shot of a run's report ("figures": object path -> "Skeleton clip"):
for each PLACE=WANT, some figure under an object named PLACE plays WANT, a clip ("win") or a skeleton and its clip
("Bro lose"); PLACE=- says no figure stands under PLACE.

  python3 .ci/figure-clips.py REPORT SHOT PLACE=WANT ...
"""
import json
import sys


def main():
    report, shot, wants = sys.argv[1], sys.argv[2], sys.argv[3:]
    entry = None
    for line in open(report):
        e = json.loads(line)
        if e["shot"] == shot:
            entry = e
    if entry is None:
        sys.exit("no shot %s in the report" % shot)
    figures = entry.get("figures") or {}
    for want in wants:
        place, _, what = want.partition("=")
        under = {path: shown for path, shown in figures.items() if ("/" + place + "/") in ("/" + path + "/")}
        if what == "-":
            if under:
                sys.exit("at %s a figure stands under %s: %r" % (shot, place, under))
            continue
        if not under:
            sys.exit("at %s no figure stands under %s (figures %r)" % (shot, place, figures))
        ok = any(shown == what or shown.endswith(" " + what) for shown in under.values())
        if not ok:
            sys.exit("at %s the figure under %s plays %r, not %r" % (shot, place, sorted(under.values()), what))


if __name__ == "__main__":
    main()

#!/usr/bin/env python3
"""Checks that a debriefing's reward rows show what the game saved: for each kind given (Coins, Trophies), the row's
number equals the saved balance at the debriefing shot minus the balance at a shot taken before the match.

  python3 .ci/rows-match-saved.py REPORT BEFORE_SHOT DEBRIEFING_SHOT KIND ...
"""
import json
import sys


def main():
    report, before, after, kinds = sys.argv[1], sys.argv[2], sys.argv[3], sys.argv[4:]
    shots = {}
    for line in open(report):
        entry = json.loads(line)
        shots[entry["shot"]] = entry
    for name in (before, after):
        if name not in shots:
            sys.exit("no shot %s in the report" % name)
    rows = shots[after].get("debriefingRows")
    if not rows:
        sys.exit("no debriefing rows at %s" % after)
    for kind in kinds:
        field = kind.lower()
        saved = shots[after][field] - shots[before][field]
        text = rows.get(kind)
        if text is None:
            sys.exit("no %s row at %s (rows %r)" % (kind, after, rows))
        shown = int(text.replace("+", "").replace("\u2212", "-").strip() or 0)
        if shown != saved:
            sys.exit("the %s row reads %s, the save moved by %d (%s -> %s)" % (kind, text, saved, before, after))
    print("rows %r match the saved change" % rows)


main()

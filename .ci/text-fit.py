#!/usr/bin/env python3
"""Fails when a label spills out of its box at one of the named shots of a run's --report.

  python3 .ci/text-fit.py REPORT SHOT [SHOT ...]

Each report line lists under "overflows" every label drawn then whose text, at the size it is drawn at, is wider or
taller than its rectangle. Exits 0 when the named shots list none (and every named shot is in the report).
"""

import json
import sys


def main():
    report, shots = sys.argv[1], sys.argv[2:]
    lines = {}
    for raw in open(report, encoding="utf-8"):
        raw = raw.strip()
        if raw:
            line = json.loads(raw)
            lines[line.get("shot")] = line
    failed = False
    for shot in shots:
        if shot not in lines:
            print("no shot %s in the report" % shot)
            failed = True
            continue
        for label in lines[shot].get("overflows") or []:
            print("%s: %s" % (shot, label))
            failed = True
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()

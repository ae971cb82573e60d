#!/usr/bin/env python3
"""Compares how bright a box of two saved pictures is: the mean of red, green and blue over the box.

  python3 .ci/brightness.py BEFORE.png AFTER.png X0 Y0 X1 Y1 OP RATIO

Exits 0 when mean(AFTER) / mean(BEFORE) OP RATIO holds (OP is <= or >=); prints both means either way. The box is in
window pixels, X1 and Y1 excluded. Reads the 8-bit RGB and RGBA pictures the game saves, with the standard library.
"""

import struct
import sys
import zlib


def rows(path, height):
    data = open(path, "rb").read()
    pos, idat = 8, b""
    while pos < len(data):
        size, kind = struct.unpack(">I4s", data[pos:pos + 8])
        chunk = data[pos + 8:pos + 8 + size]
        pos += 12 + size
        if kind == b"IHDR":
            width, _, depth, colour = struct.unpack(">IIBB", chunk[:10])
        elif kind == b"IDAT":
            idat += chunk
    if depth != 8 or colour not in (2, 6):
        sys.exit("%s: not an 8-bit RGB or RGBA picture" % path)
    bpp = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), width * bpp
    prev, at = bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[at], bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                pa, pb, pc = abs(b - c), abs(a - c), abs(a + b - 2 * c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        yield bpp, line
        prev = line


def mean(path, x0, y0, x1, y1):
    total = count = 0
    for y, (bpp, line) in enumerate(rows(path, y1)):
        if y < y0:
            continue
        for x in range(x0, x1):
            p = x * bpp
            total += line[p] + line[p + 1] + line[p + 2]
            count += 3
    return total / count


def main():
    if len(sys.argv) != 9 or sys.argv[7] not in ("<=", ">="):
        sys.exit(__doc__)
    before, after = sys.argv[1], sys.argv[2]
    x0, y0, x1, y1 = (int(v) for v in sys.argv[3:7])
    op, ratio = sys.argv[7], float(sys.argv[8])
    b, a = mean(before, x0, y0, x1, y1), mean(after, x0, y0, x1, y1)
    got = a / b if b else float("inf")
    holds = got <= ratio if op == "<=" else got >= ratio
    print("box %d,%d-%d,%d: %.1f before, %.1f after (x%.2f, wanted %s %.2f)" % (x0, y0, x1, y1, b, a, got, op, ratio))
    sys.exit(0 if holds else 1)


if __name__ == "__main__":
    main()

#!/usr/bin/env python3
"""Reads a recording of the game's sound (the wave file OpenAL Soft's wave output writes) and checks it.

  python3 .ci/wave-check.py FILE [--events] CHECK ...

Checks (each may be given once; all must hold, exit 1 otherwise):
  --no-clip                   no sample above full scale (1.0), nor one held at it
  --sound-in FROM TO          the span FROM..TO seconds (negative: from the end of the recording) is not silent: at
                              least a fifth of its tenths of a second hold sound
  --footsteps N               somewhere N footsteps in a row: dull knocks of one loudness starting one after another
                              at a walking pace (0.2-0.85 s apart), whatever else sounds between them
  --beeps N                   somewhere N beeps on a one-second beat, all alike (the last seconds' countdown of a
                              match); one beat may be lost under a louder sound
  --voice                     somewhere a spoken line: three or more voiced syllables (a low buzz with formants,
                              not noise or a tone) with short gaps, 0.3 s or more in all
--events prints every sound event found (start, length, peak, crossings per millisecond).

The file may be 16-bit PCM or 32-bit float, mono or stereo. Only the standard library is used.
"""

import array
import math
import struct
import sys

BLOCK = 0.005  # seconds per analysis block
SILENCE = 0.004  # peak below this (-48 dBFS) is silence


def read_wave(path):
    data = open(path, "rb").read()
    if data[:4] != b"RIFF" or data[8:12] != b"WAVE":
        sys.exit("%s: not a wave file" % path)
    pos, fmt, raw = 12, None, None
    while pos + 8 <= len(data):
        kind, size = struct.unpack("<4sI", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + size]
        if kind == b"fmt ":
            tag, channels, rate = struct.unpack("<HHI", body[:8])
            bits = struct.unpack("<H", body[14:16])[0]
            if tag == 0xFFFE and len(body) >= 26:
                tag = struct.unpack("<H", body[24:26])[0]
            fmt = (tag, channels, rate, bits)
        elif kind == b"data":
            raw = body
            break
        pos += 8 + size + (size & 1)
    if fmt is None or raw is None:
        sys.exit("%s: no format or no data" % path)
    tag, channels, rate, bits = fmt
    if tag == 3 and bits == 32:
        samples = array.array("f")
        samples.frombytes(raw[: len(raw) // 4 * 4])
        scale = 1.0
    elif tag == 1 and bits == 16:
        samples = array.array("h")
        samples.frombytes(raw[: len(raw) // 2 * 2])
        scale = 1.0 / 32768.0
    else:
        sys.exit("%s: format %d with %d bits is not read" % (path, tag, bits))
    if sys.byteorder != "little":
        samples.byteswap()
    return samples, channels, rate, scale


class Recording:
    def __init__(self, path):
        self.samples, self.channels, self.rate, self.scale = read_wave(path)
        self.frames = len(self.samples) // self.channels
        self.seconds = self.frames / float(self.rate)
        self.block = max(1, int(self.rate * BLOCK))
        # Per block: the peak over both channels and the sign changes of the first channel.
        self.peaks, self.crossings = [], []
        s, ch, n = self.samples, self.channels, self.block * self.channels
        for start in range(0, len(s), n):
            chunk = s[start:start + n]
            self.peaks.append(max(max(chunk), -min(chunk)) * self.scale)
            first = chunk[::ch]
            c = 0
            for a, b in zip(first, first[1:]):
                if (a < 0) != (b < 0):
                    c += 1
            self.crossings.append(c)

    def events(self, gap=0.02):
        """Runs of sounding blocks, joined across gaps shorter than `gap` seconds: (start, length, peak, crossings per ms)."""
        found, start, last = [], None, None
        join = max(1, int(gap / BLOCK))
        for i, p in enumerate(self.peaks):
            if p >= SILENCE:
                if start is None or i - last > join:
                    if start is not None:
                        found.append(self._event(start, last))
                    start = i
                last = i
        if start is not None:
            found.append(self._event(start, last))
        return found

    def _event(self, first, last):
        peak = max(self.peaks[first:last + 1])
        length = (last - first + 1) * BLOCK
        zc = sum(self.crossings[first:last + 1]) / (length * 1000.0)
        return (first * BLOCK, length, peak, zc)


def check_no_clip(r):
    over = held = 0
    full = 1.0 / r.scale
    for x in r.samples:
        if x > full or x < -full:
            over += 1
        elif x == full or x == -full or (r.scale != 1.0 and x <= -32767):
            held += 1
    peak = max(r.peaks) if r.peaks else 0.0
    msg = "peak %.3f of full scale, %d samples over it, %d at it" % (peak, over, held)
    return over == 0 and held == 0, msg


def check_sound_in(r, start, end):
    if start < 0:
        start += r.seconds
    if end <= 0:
        end += r.seconds
    first, last = int(start / BLOCK), int(end / BLOCK)
    tenths = max(1, int((end - start) * 10))
    per = max(1, (last - first) // tenths)
    sounding = 0
    for t in range(tenths):
        seg = r.peaks[first + t * per:first + (t + 1) * per]
        if seg and max(seg) >= SILENCE:
            sounding += 1
    ok = sounding * 5 >= tenths
    return ok, "%.1f-%.1f s of %.1f: %d of %d tenths hold sound" % (start, end, r.seconds, sounding, tenths)


def onsets(r):
    """Where a new sound starts over what was there: (time, how much the level rose, crossings per ms of its first
    40 ms, how long in seconds it holds at least 60 % of its first level)."""
    p, z, found = r.peaks, r.crossings, []
    for i in range(6, len(p) - 8):
        before = max(p[i - 6:i])
        if p[i] >= 0.05 and p[i] >= 1.8 * before:
            held = 0
            while i + held < len(p) and p[i + held] >= 0.6 * p[i]:
                held += 1
            found.append((i * BLOCK, p[i] - before, sum(z[i:i + 8]) / (8 * BLOCK * 1000.0), held * BLOCK))
    return found


def check_footsteps(r, n):
    # A footstep is a short dull knock (between about 400 Hz and 1.2 kHz of sign changes: a thud with some scuff,
    # neither a low bounce nor a click; gone within 60 ms); a walk is such knocks of one loudness at a walking pace. Other sounds between the
    # steps (the ball, the other character) do not break the walk.
    knocks = [o for o in onsets(r) if 0.8 <= o[2] <= 2.5 and o[3] < 0.06]
    best, where = 0, None
    for i, first in enumerate(knocks):
        run, last = 1, first
        for o in knocks[i + 1:]:
            gap = o[0] - last[0]
            if gap < 0.2 or not 0.75 <= o[1] / first[1] <= 1.33:
                continue
            if gap > 0.85:
                break
            run, last = run + 1, o
        if run > best:
            best, where = run, first[0]
    msg = "longest walk: %d steps" % best + (" from %.2f s" % where if best else "")
    return best >= n, msg


def check_beeps(r, n):
    # The countdown: a beep a second, all alike (tones of one pitch and loudness, held 75 ms or more), n of them on one second's beat;
    # up to two beats in a row may go unheard under louder sounds (the ball against the bar, a blow, the crowd).
    tones = [o for o in onsets(r) if 1.2 <= o[2] <= 2.4 and o[3] >= 0.075]
    best, where = 0, None
    for i, first in enumerate(tones):
        run, last = 1, first
        for o in tones[i + 1:]:
            gap = o[0] - last[0]
            if not 0.75 <= o[1] / first[1] <= 1.33:
                if gap > 3.1:
                    break
                continue
            # A like sound off the beat (a footstep between two "beeps") is no countdown.
            if not (1 <= round(gap) <= 3 and abs(gap - round(gap)) <= 0.1):
                break
            run, last = run + 1, o
        if run > best:
            best, where = run, first[0]
    msg = "longest countdown: %d beeps" % best + (" from %.2f s" % where if best else "")
    return best >= n, msg


def check_voice(r):
    # A spoken line: three or more syllables (short voiced sounds, 50-250 ms, a low buzz with formants: a few sign
    # changes a millisecond, unlike hiss or a hum) with short gaps, lasting 0.3 s or more in all.
    syllables = [e for e in r.events() if 0.05 <= e[1] <= 0.25 and 0.8 <= e[3] <= 4.0]
    best, where, group = 0, None, []
    for e in syllables:
        if group and e[0] - (group[-1][0] + group[-1][1]) > 0.08:
            group = []
        group.append(e)
        length = group[-1][0] + group[-1][1] - group[0][0]
        if len(group) >= 3 and length >= 0.3 and len(group) > best:
            best, where = len(group), group[0][0]
    msg = "longest line %d syllables" % best + (" at %.2f s" % where if where is not None else "")
    return best >= 3, msg


def main(argv):
    if len(argv) < 2:
        sys.exit(__doc__)
    r = Recording(argv[1])
    print("%s: %.1f s, %d channels at %d Hz" % (argv[1], r.seconds, r.channels, r.rate))
    args, ok = argv[2:], True
    i = 0
    while i < len(args):
        a = args[i]
        if a == "--events":
            for e in r.events():
                print("  %8.3f s  %6.3f s  peak %.3f  %.1f/ms" % e)
            i += 1
            continue
        if a == "--no-clip":
            good, msg = check_no_clip(r)
            i += 1
        elif a == "--sound-in":
            good, msg = check_sound_in(r, float(args[i + 1]), float(args[i + 2]))
            i += 3
        elif a == "--footsteps":
            good, msg = check_footsteps(r, int(args[i + 1]))
            i += 2
        elif a == "--beeps":
            good, msg = check_beeps(r, int(args[i + 1]))
            i += 2
        elif a == "--voice":
            good, msg = check_voice(r)
            i += 1
        else:
            sys.exit("unknown check " + a)
        print(("ok    " if good else "FAIL  ") + a + ": " + msg)
        ok = ok and good
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))

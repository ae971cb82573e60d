#!/usr/bin/env python3
"""Runs the scripted desktop scenarios of .ci/ and checks what each says must be true when it ends.

A scenario is an input script (.ci/NAME-script.txt, see src/DomeShot.Desktop/Input/InputScript.cs) whose comment
lines starting with "#>" say how to run it and what must hold afterwards:

  #> fixture NAME              copy .ci/fixtures/NAME into the data folder (repeatable, in order)
  #> league-copy NAME          copy it through .ci/league-copy.sh (the season's end moved ahead of today)
  #> frames N                  run N script frames, then save end.png and exit (without it the script must quit)
  #> args ...                  more options for the game (--seed 0, --services online ...; $DATA and $OUT are expanded)
  #> config Release            run the release build (default Debug)
  #> env NAME=VALUE            an environment variable for the game (LANG=pt_BR.UTF-8 ...; $DATA and $OUT are expanded)
  #> before SCRIPT FRAMES      an earlier run on the same data folder (SCRIPT is a file of .ci/, or - for none)
  #> before-killed SCRIPT FRAMES  an earlier run that never ends in order: once it reaches script frame FRAMES
                               (a "shot" the runner adds there shows in its --report) it gets SIGKILL, so no
                               pause, focus or quit save runs; it must still be running by then
  #> setup SHELL               run after those, before the game; $DATA is the data folder, $OUT the scenario's folder
  #> teardown SHELL            run after the game, pass or fail
  #> cold                      start without the painted pictures and sounds of an earlier start (an empty cache)
  #> timeout SECONDS           the game's time limit (default 300)
  #> exit N                    the exit code the game must end with (default 0)
  #> allow-error TEXT          an "[Error]" log line holding TEXT is expected (every other one fails the run)
  #> twin-without TEXT SHOT    run again without the lines holding TEXT; the two SHOT pictures must be equal
  #> known-failure REASON      the game does not do this yet: the scenario runs and is checked, its failure is listed
                               as known (not failing the run), and it fails the run once it passes (drop the line then)

  #> expect top SHOT NAME      the dialog on top at that shot ("end": the run's last frame; "-": none)
  #> expect shows SHOT NAME    NAME is among the dialogs or the canvases up at that shot
  #> expect hides SHOT NAME    NAME is not
  #> expect widget SHOT NAME   a component of kind NAME is at work on the screen at that shot (enabled on an object that
                               is up: the report's "widgets");  no-widget SHOT NAME: none is
  #> expect scene SHOT NAME    the active scene at that shot
  #> expect score P:E          the score the last match ended with (player first), as it went back to the lobby
  #> expect score-at SHOT P:E  the live score at that shot
  #> expect matches N          matches that ended (went back to the lobby) during the run
  #> expect bot SHOT WHAT OP N  what the bot did in the match running at that shot (or the last one): heads (headers in
                               the air), shots (kicks at the ball), casts (boosts cast) or pastGoalLine (how far its
                               body went at most past its own goal line, in metres); OP as for value
  #> expect value PATH OP V    a value of prefs.json: i.KEY, f.KEY, s.KEY, save.PART.FIELD (the aggregate save);
                               a text holding JSON is read through; OP is = != < <= > >= has missing
  #> expect change PATH N      the value moved by N from what it was before this run
  #> expect event NAME [N]     analytics.jsonl holds NAME (exactly N times)
  #> expect no-event NAME      it holds no NAME
  #> expect log TEXT           domeshot.log holds TEXT;  no-log TEXT: it does not
  #> expect output TEXT        the game's console output holds TEXT
  #> expect file GLOB          the data folder holds such a file;  no-file GLOB: it holds none
  #> check SHELL               a command that must exit 0 ($DATA, $OUT, $REPORT); its output is the message

A line "#> [VARIANT] ..." belongs to one variant of the script; a script with variants runs once per variant, each
with the lines of no variant too. Every scenario states at least one expectation.

  python3 .ci/scenarios.py [-j N] [--out DIR] [--seed N] [PATTERN ...]

--seed N plays every run of the chosen scenarios with the game's --seed N in place of its script's own: once the
bot's play or the start's frames change, it looks for a seed under which a scenario again shows what it says, e.g.
  for k in $(seq 1 40); do python3 .ci/scenarios.py --seed $k bot-plays > /dev/null && echo "seed $k" && break; done
"""

import argparse
import fnmatch
import glob
import hashlib
import json
import os
import re
import shlex
import shutil
import subprocess
import sys
import tempfile
import threading
import time
from concurrent.futures import ThreadPoolExecutor, as_completed

CI = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(CI)
SCREEN = "2560x1440x24"
EXPECT_KINDS = {"top", "shows", "hides", "widget", "no-widget", "scene", "score", "score-at", "matches", "bot", "value", "change", "event", "no-event",
                "log", "no-log", "output", "file", "no-file"}


class Failure(Exception):
    pass


class Scenario:
    def __init__(self, script, variant):
        self.script = script
        self.variant = variant
        base = os.path.basename(script)[: -len("-script.txt")]
        self.name = base + (":" + variant if variant else "")
        self.fixtures = []  # (kind, name)
        self.frames = None
        self.args = []
        self.config = "Debug"
        self.env = {}
        self.setup = []
        self.before = []
        self.teardown = []
        self.cold = False
        self.timeout = 300
        self.exit = 0
        self.allowed_errors = []
        self.twins = []
        self.expects = []  # (kind, words, line)
        self.checks = []
        self.broken = None
        self.known_failure = None

    def add(self, words, line):
        key, rest = words[0], words[1:]
        if key == "fixture":
            self.fixtures.append(("copy", rest[0]))
        elif key == "league-copy":
            self.fixtures.append(("league", rest[0]))
        elif key == "frames":
            self.frames = int(rest[0])
        elif key == "args":
            self.args += rest
        elif key == "config":
            self.config = rest[0]
        elif key == "env":
            name, _, value = rest[0].partition("=")
            self.env[name] = value
        elif key == "setup":
            self.setup.append(line.split("setup", 1)[1].strip())
        elif key == "teardown":
            self.teardown.append(line.split("teardown", 1)[1].strip())
        elif key == "before":
            self.before.append((rest[0], int(rest[1]), False))
        elif key == "before-killed":
            self.before.append((rest[0], int(rest[1]), True))
        elif key == "cold":
            self.cold = True
        elif key == "timeout":
            self.timeout = int(rest[0])
        elif key == "exit":
            self.exit = int(rest[0])
        elif key == "allow-error":
            self.allowed_errors.append(text_after(line, "allow-error"))
        elif key == "twin-without":
            self.twins.append((rest[0], rest[1]))
        elif key == "known-failure":
            self.known_failure = text_after(line, "known-failure")
        elif key == "check":
            self.checks.append(line.split("check", 1)[1].strip())
        elif key == "expect" and rest and rest[0] in EXPECT_KINDS:
            self.expects.append((rest[0], rest[1:], line))
        else:
            raise ValueError("%s: cannot read '#> %s'" % (os.path.basename(self.script), line))


def text_after(line, keyword):
    """The rest of a directive's line after its keyword, as written (one pair of surrounding quotes dropped)."""
    text = line.split(keyword, 1)[1].strip()
    return text[1:-1] if len(text) > 1 and text[0] == text[-1] and text[0] in "\"'" else text


def directive_words(text):
    try:
        return shlex.split(text)
    except ValueError:
        return text.split()


def load(script):
    common, by_variant, order = [], {}, []
    for raw in open(script, encoding="utf-8"):
        if not raw.startswith("#>"):
            continue
        text = raw[2:].strip()
        variant = None
        m = re.match(r"\[([^\]]+)\]\s*(.*)", text)
        if m:
            variant, text = m.group(1), m.group(2)
            if variant not in by_variant:
                by_variant[variant] = []
                order.append(variant)
        (by_variant[variant] if variant else common).append(text)
    scenarios = []
    for variant in order or [None]:
        s = Scenario(script, variant)
        try:
            for text in common + (by_variant[variant] if variant else []):
                s.add(directive_words(text), text)
            if not s.expects and not s.checks and not s.twins:
                raise ValueError("%s states no expectation" % s.name)
        except (ValueError, IndexError) as e:
            s.broken = str(e)
        scenarios.append(s)
    return scenarios


# ---- the data folder ----

def read_prefs(data):
    path = os.path.join(data, "prefs.json")
    try:
        return json.load(open(path, encoding="utf-8"))
    except (OSError, ValueError):
        return None


def lookup(prefs, path):
    """Follows PATH through prefs.json; a text holding JSON is read on through. Raises KeyError when absent."""
    if prefs is None:
        raise KeyError("prefs.json is missing or unreadable")
    parts = path.split(".")
    if parts[0] == "save":
        parts = ["s", "Save"] + parts[1:]
    node = prefs
    for part in parts:
        if isinstance(node, str):
            try:
                node = json.loads(node)
            except ValueError:
                raise KeyError(path)
        if isinstance(node, dict) and part in node:
            node = node[part]
        elif isinstance(node, list) and re.fullmatch(r"\d+", part) and int(part) < len(node):
            node = node[int(part)]
        else:
            raise KeyError(path)
    if isinstance(node, str) and node[:1] in "{[":
        try:
            return json.loads(node)
        except ValueError:
            pass
    return node


def literal(text):
    try:
        return json.loads(text)
    except ValueError:
        return text


def compare(got, op, want):
    if op == "has":
        return want in got if isinstance(got, (list, str)) else False
    if isinstance(want, (int, float)) and isinstance(got, (int, float)):
        return {"=": got == want, "!=": got != want, "<": got < want, "<=": got <= want,
                ">": got > want, ">=": got >= want}[op]
    if op == "=":
        return got == want
    if op == "!=":
        return got != want
    raise Failure("cannot compare %r %s %r" % (got, op, want))


# ---- running ----

class Displays:
    """One Xvfb server for each worker, kept for the whole run."""

    def __init__(self, count):
        self.free = []
        self.procs = []
        self.lock = threading.Lock()
        for i in range(count):
            num = 120 + i
            while os.path.exists("/tmp/.X%d-lock" % num):
                num += 50
            proc = subprocess.Popen(["Xvfb", ":%d" % num, "-screen", "0", SCREEN, "-nolisten", "tcp"],
                                    stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            self.procs.append(proc)
            self.free.append(":%d" % num)
        time.sleep(1.0)

    def take(self):
        with self.lock:
            return self.free.pop()

    def give(self, display):
        with self.lock:
            self.free.append(display)

    def close(self):
        for p in self.procs:
            p.terminate()


def game_command(config):
    dll = os.path.join(ROOT, "src/DomeShot.Desktop/bin", config, "net10.0/DomeShot.Desktop.dll")
    if not os.path.exists(dll):
        raise Failure("%s is not built: dotnet build -c %s src/DomeShot.Desktop" % (dll, config))
    return ["dotnet", dll]


warm_caches = {}
warm_lock = threading.Lock()


def warm_cache(config, display):
    """The pictures and sounds of one start of that build, so later starts read them instead of painting. Kept
    beside the runner's temporary folders for the next run of the same art (the cache is keyed by the art's build)."""
    with warm_lock:
        if config not in warm_caches:
            art = os.path.join(ROOT, "src/DomeShot.Desktop/bin", config, "net10.0/DomeShot.Art.dll")
            key = hashlib.sha1(open(art, "rb").read()).hexdigest()[:16] if os.path.exists(art) else config
            data = os.path.join(tempfile.gettempdir(), "domeshot-warm-cache", key)
            cache = os.path.join(data, "cache")
            if not os.path.exists(os.path.join(cache, "sprites.atlas")):
                shutil.rmtree(data, ignore_errors=True)
                os.makedirs(data)
                subprocess.run(game_command(config) + ["--data-dir", data, "--screenshot", os.path.join(data, "w.png"),
                                                       "--frames", "240"], env=dict(os.environ, DISPLAY=display),
                               stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=300)
            warm_caches[config] = cache if os.path.exists(os.path.join(cache, "sprites.atlas")) else None
        return warm_caches[config]


def shell(command, env, what):
    r = subprocess.run(["bash", "-c", command], cwd=ROOT, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT,
                       text=True, timeout=120)
    if r.returncode != 0:
        raise Failure("%s failed (%d): %s\n%s" % (what, r.returncode, command, r.stdout.strip()[-800:]))
    return r.stdout


def game_env(s, data, out):
    return {k: v.replace("$DATA", data).replace("$OUT", out) for k, v in s.env.items()}


def run_game(s, display, data, out, script, frames, report, log_name):
    cmd = game_command(s.config) + ["--data-dir", data] + [a.replace("$DATA", data).replace("$OUT", out) for a in s.args]
    if script:
        cmd += ["--script", script]
    if frames:
        cmd += ["--screenshot", os.path.join(out, "end.png"), "--frames", str(frames)]
    if report:
        cmd += ["--report", report]
    env = dict(os.environ, DISPLAY=display, **game_env(s, data, out))
    with open(os.path.join(out, log_name), "w") as output:
        try:
            r = subprocess.run(cmd, cwd=ROOT, env=env, stdout=output, stderr=subprocess.STDOUT, timeout=s.timeout)
        except subprocess.TimeoutExpired:
            raise Failure("the game did not end within %d s" % s.timeout)
    return r.returncode


def kill_game(s, display, data, out, script, frames, i):
    """Runs SCRIPT on the data folder and sends SIGKILL as soon as the run's report shows it reached script frame
    FRAMES: the runner adds a "shot" line there to the script's copy and reads the report the game appends at each
    shot. The run's own frame limit lies far beyond, so only the kill ends it."""
    name = "killed-%d" % i
    copy = os.path.join(out, name + "-script.txt")
    with open(copy, "w", encoding="utf-8") as f:
        if script:
            f.write(open(script, encoding="utf-8").read())
        f.write("\n%d shot %s\n" % (frames, name))
    report = os.path.join(out, name + "-report.jsonl")
    cmd = game_command(s.config) + ["--data-dir", data] + [a.replace("$DATA", data).replace("$OUT", out) for a in s.args]
    cmd += ["--script", copy, "--report", report, "--screenshot", os.path.join(out, name + "-end.png"), "--frames", str(frames + 100000)]
    env = dict(os.environ, DISPLAY=display, **game_env(s, data, out))
    with open(os.path.join(out, "before-%d.txt" % i), "w") as output:
        proc = subprocess.Popen(cmd, cwd=ROOT, env=env, stdout=output, stderr=subprocess.STDOUT)
        deadline = time.time() + s.timeout
        try:
            while not reached(report, name):
                if proc.poll() is not None:
                    raise Failure("the earlier run %s ended (%d) before frame %d, where it was to be killed" % (script, proc.returncode, frames))
                if time.time() > deadline:
                    raise Failure("the earlier run %s did not reach frame %d within %d s" % (script, frames, s.timeout))
                time.sleep(0.01)
        finally:
            if proc.poll() is None:
                proc.kill()
            proc.wait()


def reached(report, shot):
    if not os.path.exists(report):
        return False
    for line in open(report, encoding="utf-8"):
        try:
            if json.loads(line).get("shot") == shot:
                return True
        except ValueError:
            pass  # a line still being written
    return False


def start_folder(s, data, out, env, display):
    """The data folder as the scenario's run starts on it: fixtures, the warm cache, earlier runs, setup."""
    os.makedirs(data)
    for kind, name in s.fixtures:
        if kind == "copy":
            shutil.copytree(os.path.join(CI, "fixtures", name), data, dirs_exist_ok=True)
        else:
            shell("bash .ci/league-copy.sh %s %s" % (shlex.quote(name), shlex.quote(data)), env, "league-copy")
    if not s.cold:
        cache = warm_cache(s.config, display)
        if cache and not os.path.exists(os.path.join(data, "cache")):
            shutil.copytree(cache, os.path.join(data, "cache"))
    for i, (script, frames, killed) in enumerate(s.before):
        path = None if script == "-" else os.path.join(CI, script)
        if killed:
            kill_game(s, display, data, out, path, frames, i)
            continue
        code = run_game(s, display, data, out, path, frames, None, "before-%d.txt" % i)
        if code != 0:
            raise Failure("the earlier run %s exited %d (see %s)" % (script, code, os.path.join(out, "before-%d.txt" % i)))
    for command in s.setup:
        shell(command, env, "setup")


def run(s, out_root, displays):
    out = os.path.join(out_root, s.name.replace(":", "--"))
    shutil.rmtree(out, ignore_errors=True)
    os.makedirs(out)
    data = os.path.join(out, "data")
    report = os.path.join(out, "report.jsonl")
    env = dict(os.environ, DATA=data, OUT=out, REPORT=report)
    display = displays.take()
    started = time.time()
    try:
        if s.broken:
            raise Failure(s.broken)
        start_folder(s, data, out, env, display)
        before = read_prefs(data)
        code = run_game(s, display, data, out, s.script, s.frames, report, "output.txt")
        if code != s.exit:
            raise Failure("the game exited %d, not %d (see %s)" % (code, s.exit, os.path.join(out, "output.txt")))
        check(s, data, out, report, before, env)
        for text, shot in s.twins:
            twin_dir = os.path.join(out, "twin")
            twin_script = os.path.join(out, "twin-script.txt")
            with open(twin_script, "w") as f:
                f.writelines(l for l in open(s.script, encoding="utf-8") if text not in l)
            # The twin starts from the same folder the first run started from.
            os.makedirs(twin_dir)
            twin_data = os.path.join(twin_dir, "data")
            start_folder(s, twin_data, twin_dir, dict(env, DATA=twin_data, OUT=twin_dir), display)
            run_game(s, display, twin_data, twin_dir, twin_script, s.frames, None, "output.txt")
            a, b = os.path.join(out, shot + ".png"), os.path.join(twin_dir, shot + ".png")
            if not (os.path.exists(a) and os.path.exists(b)) or open(a, "rb").read() != open(b, "rb").read():
                raise Failure("twin-without %s: %s differs from the run without those lines (%s)" % (text, shot, b))
        result = ("pass", None)
        if s.known_failure:
            result = ("FAIL", "it passes now, though its header says: known-failure %s (drop that line)" % s.known_failure)
    except Failure as e:
        result = ("known", "known-failure: %s\n%s" % (s.known_failure, e)) if s.known_failure and not s.broken else ("FAIL", str(e))
    except Exception as e:  # a broken scenario file or fixture is a failure too, never a crash of the runner
        result = ("FAIL", "%s: %s" % (type(e).__name__, e))
    finally:
        for command in s.teardown:
            try:
                shell(command, env, "teardown")
            except Exception:
                pass
        displays.give(display)
    return s, result, time.time() - started, out


def shots_of(report):
    shots = {}
    if os.path.exists(report):
        for line in open(report, encoding="utf-8"):
            if line.strip():
                entry = json.loads(line)
                shots[entry["shot"]] = entry
    return shots


def check(s, data, out, report, before, env):
    shots = shots_of(report)
    after = read_prefs(data)
    log_path = os.path.join(data, "domeshot.log")
    log = open(log_path, encoding="utf-8", errors="replace").read() if os.path.exists(log_path) else ""
    output = open(os.path.join(out, "output.txt"), encoding="utf-8", errors="replace").read()
    events = []
    analytics = os.path.join(data, "analytics.jsonl")
    if os.path.exists(analytics):
        for line in open(analytics, encoding="utf-8", errors="replace"):
            try:
                events.append(json.loads(line))
            except ValueError:
                pass
    names = [e.get("event") for e in events]

    errors = [l for l in log.splitlines() if "[Error]" in l and not any(t in l for t in s.allowed_errors)]
    if errors:
        raise Failure("the log holds an error: %s" % errors[0][:300])

    def shot(name, line):
        if name not in shots:
            raise Failure("%s: the report has no shot '%s' (shots: %s)" % (line, name, ", ".join(shots) or "none"))
        return shots[name]

    failures = []
    for kind, w, line in s.expects:
        try:
            expect(kind, w, line, shot, after, before, log, log_path, output, out, names, data)
        except Failure as e:
            failures.append(str(e))
    for command in s.checks:
        try:
            shell(command, env, "check")
        except Failure as e:
            failures.append(str(e))
    if failures:
        raise Failure("\n".join(failures))


def expect(kind, w, line, shot, after, before, log, log_path, output, out, names, data):
    """One expectation of a scenario; raises Failure with what was found instead."""
    if kind == "top":
        entry = shot(w[0], line)
        want = None if w[1] == "-" else w[1]
        if entry["top"] != want:
            raise Failure("%s: the top dialog is %s (dialogs %s, canvases %s)"
                          % (line, entry["top"], entry["dialogs"], entry["canvases"]))
    elif kind in ("shows", "hides"):
        entry = shot(w[0], line)
        up = w[1] in entry["dialogs"] or w[1] in entry["canvases"]
        if up != (kind == "shows"):
            raise Failure("%s: dialogs %s, canvases %s" % (line, entry["dialogs"], entry["canvases"]))
    elif kind in ("widget", "no-widget"):
        entry = shot(w[0], line)
        present = w[1] in (entry.get("widgets") or [])
        if present != (kind == "widget"):
            raise Failure("%s: %s at work on the screen (dialogs %s)"
                          % (line, "it is" if present else "no such component is", entry["dialogs"]))
    elif kind == "scene":
        entry = shot(w[0], line)
        if entry["scene"] != w[1]:
            raise Failure("%s: the scene is %s" % (line, entry["scene"]))
    elif kind == "score":
        final = shot("end", line)["finalScore"]
        if final is None or "%d:%d" % tuple(final) != w[0]:
            raise Failure("%s: the last match ended %s" % (line, "none" if final is None else "%d:%d" % tuple(final)))
    elif kind == "score-at":
        live = shot(w[0], line)["score"]
        if live is None or "%d:%d" % tuple(live) != w[1]:
            raise Failure("%s: the score was %s" % (line, "none (no match)" if live is None else "%d:%d" % tuple(live)))
    elif kind == "matches":
        got = shot("end", line)["matchesFinished"]
        if got != int(w[0]):
            raise Failure("%s: %d matches ended" % (line, got))
    elif kind == "bot":
        play = shot(w[0], line).get("bot")
        if play is None or w[1] not in play:
            raise Failure("%s: the report has no such count (%r)" % (line, play))
        if not compare(play[w[1]], w[2], literal(w[3])):
            raise Failure("%s: the bot's play was %r" % (line, play))
    elif kind == "value":
        path, op = w[0], w[1]
        try:
            got = lookup(after, path)
        except KeyError:
            if op == "missing":
                return
            raise Failure("%s: prefs.json holds no %s" % (line, path))
        if op == "missing":
            raise Failure("%s: it holds %r" % (line, got))
        want = literal(" ".join(w[2:]))
        if not compare(got, op, want):
            raise Failure("%s: it is %r" % (line, got))
    elif kind == "change":
        try:
            old = lookup(before, w[0])
        except KeyError:
            old = 0
        try:
            new = lookup(after, w[0])
        except KeyError:
            raise Failure("%s: prefs.json holds no %s" % (line, w[0]))
        if new - old != literal(w[1]):
            raise Failure("%s: it went from %r to %r" % (line, old, new))
    elif kind == "event":
        count = names.count(w[0])
        if (len(w) > 1 and count != int(w[1])) or (len(w) == 1 and count == 0):
            raise Failure("%s: analytics.jsonl holds it %d times" % (line, count))
    elif kind == "no-event":
        if w[0] in names:
            raise Failure("%s: analytics.jsonl holds it %d times" % (line, names.count(w[0])))
    elif kind in ("log", "no-log"):
        text = text_after(line, kind)
        if (text in log) != (kind == "log"):
            raise Failure("%s (%s)" % (line, log_path))
    elif kind == "output":
        if text_after(line, kind) not in output:
            raise Failure("%s (%s)" % (line, os.path.join(out, "output.txt")))
    elif kind in ("file", "no-file"):
        found = glob.glob(os.path.join(data, w[0]))
        if bool(found) != (kind == "file"):
            raise Failure("%s: %s" % (line, ", ".join(os.path.basename(f) for f in found) or "no such file"))


def last_picture(out):
    pictures = glob.glob(os.path.join(out, "*.png")) + glob.glob(os.path.join(out, "data", "*.png"))
    return max(pictures, key=os.path.getmtime) if pictures else "-"


def with_seed(game_args, seed):
    """The game's options with any --seed of the script's replaced by this one."""
    kept, skip = [], False
    for a in game_args:
        if skip:
            skip = False
        elif a == "--seed":
            skip = True
        else:
            kept.append(a)
    return kept + ["--seed", str(seed)]


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("patterns", nargs="*", help="scenario names to run (shell patterns); all by default")
    parser.add_argument("-j", "--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    parser.add_argument("--out", help="where each scenario's folder goes (default: a new temporary folder)")
    parser.add_argument("--seed", type=int, help="the game's --seed for every run, in place of the scripts' own")
    parser.add_argument("--failures", help="a file to write each failed scenario's message to (CI prints it last)")
    args = parser.parse_args()

    scenarios = []
    for script in sorted(glob.glob(os.path.join(CI, "*-script.txt"))):
        for s in load(script):
            if not args.patterns or any(fnmatch.fnmatch(s.name, p) or fnmatch.fnmatch(s.name.split(":")[0], p) for p in args.patterns):
                scenarios.append(s)
    if not scenarios:
        raise SystemExit("no scenario matches %s" % " ".join(args.patterns))
    if args.seed is not None:
        for s in scenarios:
            s.args = with_seed(s.args, args.seed)
    out_root = args.out or tempfile.mkdtemp(prefix="scenarios-")
    os.makedirs(out_root, exist_ok=True)

    started = time.time()
    displays = Displays(args.jobs)
    results = []
    try:
        # The longest first, so the last minutes are not spent on one long run alone.
        scenarios.sort(key=lambda s: -((s.frames or 3000) + sum(f for _, f, _ in s.before)) * (2 if s.twins else 1))
        with ThreadPoolExecutor(args.jobs) as pool:
            for done in as_completed([pool.submit(run, s, out_root, displays) for s in scenarios]):
                s, (state, message), seconds, out = done.result()
                results.append((s, state, message, seconds, out))
                print("%-5s %6.1f s  %s" % (state, seconds, s.name), flush=True)
    finally:
        displays.close()

    width = max(len(r[0].name) for r in results)
    print("\n%-*s  %-6s %8s" % (width, "scenario", "result", "seconds"))
    for s, state, message, seconds, out in sorted(results, key=lambda r: r[0].name):
        print("%-*s  %-6s %8.1f" % (width, s.name, state, seconds))
        if message:
            print("    %s\n    last picture: %s" % (message.replace("\n", "\n    "), last_picture(out)))
    print("\nslowest:")
    for s, state, message, seconds, out in sorted(results, key=lambda r: -r[3])[:10]:
        print("  %7.1f s  %s" % (seconds, s.name))
    failed = [r for r in results if r[1] == "FAIL"]
    known = [r for r in results if r[1] == "known"]
    print("\n%d scenarios, %d failed, %d known failures, %.0f s on %d displays; folders in %s"
          % (len(results), len(failed), len(known), time.time() - started, args.jobs, out_root))
    if args.failures:
        with open(args.failures, "w") as f:
            for s, state, message, seconds, out in failed:
                f.write("%s failed: %s\n" % (s.name, message))
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()

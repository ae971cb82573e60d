#!/usr/bin/env bash
# Smoke test of the desktop host in a virtual X server: builds, takes a screenshot after 120 frames and
# checks it is not blank, checks the checker rejects a blank image, runs a scripted session that quits by
# itself, and checks that a bad option exits with 2. Usage: src/DomeShot.Desktop/smoke-test.sh [OUT_DIR]
set -u
cd "$(dirname "$0")/../.."
OUT="${1:-$(mktemp -d)}"
mkdir -p "$OUT"
PROJECT=src/DomeShot.Desktop
HOST=(dotnet run --no-build --project "$PROJECT" --)

if ! command -v xvfb-run >/dev/null; then
    if [ "$(id -u)" = 0 ]; then
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
    else
        echo "xvfb-run is missing (apt-get install xvfb)"; exit 1
    fi
fi

dotnet build "$PROJECT" -v q -nologo >"$OUT/build.log" 2>&1 || { cat "$OUT/build.log"; echo "0 passed, 1 failed"; exit 1; }

passed=0
failed=0
check() { # name, expected exit code, command...
    local name="$1" expected="$2"
    shift 2
    "$@" >"$OUT/$name.log" 2>&1
    local rc=$?
    if [ "$rc" = "$expected" ]; then
        passed=$((passed + 1)); echo "ok   $name"
    else
        failed=$((failed + 1)); echo "FAIL $name (exit $rc, expected $expected; log in $OUT/$name.log)"; tail -20 "$OUT/$name.log"
    fi
}

check screenshot 0 xvfb-run -a "${HOST[@]}" --screenshot "$OUT/out.png" --frames 120 --data-dir "$OUT/data"
check screenshot-not-blank 0 "${HOST[@]}" --check-png "$OUT/out.png"

python3 - "$OUT/blank.png" <<'PY'
import struct, sys, zlib
w, h = 64, 48
def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xffffffff)
rows = b"".join(b"\x00" + b"\x20\x30\x40\xff" * w for _ in range(h))
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(rows)) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
PY
check blank-is-rejected 1 "${HOST[@]}" --check-png "$OUT/blank.png"

printf '0 pointer 640 360 down\n5 pointer 700 360 move\n10 pointer 700 360 up\n12 key Escape down\n14 key Escape up\n20 focus lost\n25 focus gained\n30 quit\n' >"$OUT/quit.script"
check scripted-quit 0 timeout 120 xvfb-run -a "${HOST[@]}" --script "$OUT/quit.script" --data-dir "$OUT/data"
check bad-option 2 "${HOST[@]}" --no-such-option

echo "$passed passed, $failed failed"
[ "$failed" = 0 ]

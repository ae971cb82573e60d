#!/usr/bin/env bash
# Sets a scenario up to record the game's sound: an OpenAL Soft configuration in the scenario's folder that sends
# the output to OUT/sound.wav (32-bit float, so a sample past full scale shows as such), to be named by
# "#> env ALSOFT_CONF=$OUT/alsoft.conf". With "music-off" the profile in DATA has the music switched off in the
# settings (as the lobby's music switch leaves it), so only the effects are heard.
#   bash .ci/record-sound.sh OUT DATA [music-off]
set -euo pipefail
out=$1 data=$2
printf 'drivers=wave\nsample-type=float32\n[wave]\nfile=%s/sound.wav\n' "$out" > "$out/alsoft.conf"
if [ "${3:-}" = music-off ]; then
  python3 - "$data/prefs.json" <<'PY'
import json, sys
path = sys.argv[1]
prefs = json.load(open(path))
prefs.setdefault("f", {})["musicVolume"] = -80.0
json.dump(prefs, open(path, "w"))
PY
fi

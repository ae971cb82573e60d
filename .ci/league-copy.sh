#!/usr/bin/env bash
# Copies a league fixture (.ci/fixtures/NAME) to DIR with its season ending five days after the profile's saved clock
# at 18:00 UTC (a scripted run's clock starts there), so the countdown reads the same whenever the run happens (a
# tournament's placeholder end "99.99.2099" becomes three days after it): bash .ci/league-copy.sh league-board /tmp/x
set -euo pipefail
name="$1"; dir="$2"
mkdir -p "$dir"
cp -r ".ci/fixtures/$name/." "$dir"
clock="$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["s"].get("GlobalTimer", ""))' "$dir/prefs.json" 2>/dev/null || true)"
[ -n "$clock" ] || clock="$(date -u +%Y-%m-%dT%H:%M:%SZ)"
end="$(date -u -d "$clock +5 days" +%Y-%m-%dT18:00:00.0000000Z)"
now="$(date -u -d "$clock" +%Y-%m-%dT%H:00:00.0000000Z)"
sed -i -e "s/\"LEAGUES_TIMER\": \"2099-[^\"]*\"/\"LEAGUES_TIMER\": \"$end\"/" \
       -e "s/\"ADDED_BOT_POINTS_TIME\": \"2099-[^\"]*\"/\"ADDED_BOT_POINTS_TIME\": \"$now\"/" "$dir/prefs.json"
if [ -e "$dir/remote-config.json" ]; then
  sed -i "s/99\.99\.2099/$(date -u -d "$clock +3 days" +%d.%m.%Y)/" "$dir/remote-config.json"
fi

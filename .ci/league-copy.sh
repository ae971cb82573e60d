#!/usr/bin/env bash
# Copies a league fixture (.ci/fixtures/NAME) to DIR with its season ending five days from now at 18:00 UTC, so the
# countdown reads as a player's would whenever the run happens (a tournament's placeholder end "99.99.2099" becomes
# three days from now): bash .ci/league-copy.sh league-board /tmp/x
set -euo pipefail
name="$1"; dir="$2"
mkdir -p "$dir"
cp -r ".ci/fixtures/$name/." "$dir"
end="$(date -u -d '+5 days' +%Y-%m-%dT18:00:00.0000000Z)"
now="$(date -u +%Y-%m-%dT%H:00:00.0000000Z)"
sed -i -e "s/\"LEAGUES_TIMER\": \"2099-[^\"]*\"/\"LEAGUES_TIMER\": \"$end\"/" \
       -e "s/\"ADDED_BOT_POINTS_TIME\": \"2099-[^\"]*\"/\"ADDED_BOT_POINTS_TIME\": \"$now\"/" "$dir/prefs.json"
if [ -e "$dir/remote-config.json" ]; then
  sed -i "s/99\.99\.2099/$(date -u -d '+3 days' +%d.%m.%Y)/" "$dir/remote-config.json"
fi

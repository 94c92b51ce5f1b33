#!/usr/bin/env bash
# Unpacks a built .deb into a temporary root (dpkg -x) and plays the scripted walk through every scene on the
# game found there, under a virtual X server; also takes a title screenshot. Fails when the walk fails.
# Usage: tools/release/check-deb.sh DEB [SHOT_DIR]
set -euo pipefail
deb=$1 shots=${2:-}
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
dpkg -x "$deb" "$root"
# The package's fonts are links into fonts-noto-core, which an install brings along.
for font in $(cat "$(dirname "$0")/debian-fonts"); do
  [ -f "/usr/share/fonts/truetype/noto/$font" ] || { echo "fonts-noto-core is not installed here (no $font): the unpacked game has no fonts" >&2; exit 1; }
done
game="$root/opt/vorgel/Vorgel"
[ "$(readlink "$root/usr/bin/vorgel")" = /opt/vorgel/Vorgel ] || { echo "/usr/bin/vorgel does not point at the game" >&2; exit 1; }
"$game" --version
mkdir -p "$root/data"
xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" "$game" --data-dir "$root/data" --size 1280x720 --walk "$root/walk"
xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" "$game" --data-dir "$root/data" --size 1280x720 --screenshot "$root/walk/title-after-walk.png" --after 2
if [ -n "$shots" ]; then mkdir -p "$shots" && cp "$root"/walk/*.png "$shots/"; fi
echo "the unpacked package plays every scene"

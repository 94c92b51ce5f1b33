#!/usr/bin/env bash
# Pictures of a battle with the opponent's inset, in every language at 1280x720, 1024x768, 1920x1080 and 1280x800
# (16:10), against a ghost and against a real player's record, each taken where the inset's claw first reels
# something in (the walk's battle-opponent step), then put on contact sheets, 14 to a sheet (one per opponent and
# size, every language). Under Xvfb; ImageMagick's montage makes the sheets (apt-get install imagemagick).
# Ghost battles run on a fresh data folder's embedded server, which holds ghosts alone. For a real player's record a
# stand-alone server is started on its own database: one walk plays a whole battle on it (uploads arrive sooner than
# the stage's time there, so its play-time check is relaxed for this run), and every later walk meets that record.
# Pictures already in OUT_DIR are kept, so a second run fills in what the first could not take.
# Usage: bench/watch/inset-shots.sh OUT_DIR   env: JOBS=4 (runs at once); LANGS, SIZES (space-separated) to narrow;
#   GAME=DIR, SERVER=DIR: builds already made there (dotnet build src/Vorgel.Desktop -o DIR, src/Vorgel.Server.Host)
set -euo pipefail
cd "$(dirname "$0")/../.."
dest=${1:?usage: inset-shots.sh OUT_DIR}
jobs=${JOBS:-4}
langs=${LANGS:-en de es pt ru id hu pl th tr vi zh kr ar}
sizes=${SIZES:-1280x720 1024x768 1920x1080 1280x800}
mkdir -p "$dest"
dest=$(cd "$dest" && pwd)
out=$(mktemp -d)
server_pid=""
cleanup() {
  [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null || true
  rm -rf "$out"
}
trap cleanup EXIT

# Builds into the scratch folder keep only this machine's native libraries.
build() {
  dotnet build "$1" -o "$2" >"$out/build.log" || { tail -20 "$out/build.log" >&2; exit 1; }
  find "$2/runtimes" -mindepth 1 -maxdepth 1 ! -name linux-x64 -exec rm -rf {} + 2>/dev/null || true
}
game=${GAME:-$out/game}
server=${SERVER:-$out/server}
[ -n "${GAME:-}" ] || build src/Vorgel.Desktop "$game"
[ -n "${SERVER:-}" ] || build src/Vorgel.Server.Host "$server"
port=$((20000 + RANDOM % 20000))
"$server/Vorgel.Server.Host" --urls "http://127.0.0.1:$port" --db "$out/server.db" \
  --Battles:PlayTimeSlackSeconds=1000000 --Server:AccountPermitsPerAddress=100000 >"$out/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "http://127.0.0.1:$port/healthz" >/dev/null && break; sleep 0.3; done

# One walk through the battle's steps on a fresh data folder: LABEL SIZE LANG UNTIL [more options].
walk() {
  local label=$1 size=$2 lang=$3 until=$4; shift 4
  # A picture already taken (a run cut short, run again) is kept.
  [ "$label" != seed-record ] && [ -s "$dest/$label.png" ] && return 0
  local data; data=$(mktemp -d -p "$out")
  xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 ${size}x24" "$game/Vorgel" --data-dir "$data" --size "$size" --lang "$lang" \
    --walk "$data/walk" --walk-part battle --walk-until "$until" "$@" >"$data/log" 2>&1 || true
  if [ -s "$data/walk/$until.png" ]; then cp "$data/walk/$until.png" "$dest/$label.png"; else echo "$label: $(grep -E '^walk|failed' "$data/log" | tr '\n' ' ')"; fi
  rm -rf "$data"
}
export -f walk
export out dest game

# The real player's record: a whole battle, uploaded and settled.
walk seed-record 1280x720 en battle-list --server "http://127.0.0.1:$port"

for lang in $langs; do
  for size in $sizes; do
    echo "ghost-$size-$lang $size $lang"
    echo "real-$size-$lang $size $lang --server http://127.0.0.1:$port"
  done
done | xargs -P "$jobs" -L 1 bash -c 'label=$0 size=$1 lang=$2; shift 2; walk "$label" "$size" "$lang" battle-opponent "$@"'

for kind in ghost real; do
  for size in $sizes; do
    files=()
    for lang in $langs; do [ -f "$dest/$kind-$size-$lang.png" ] && files+=("$dest/$kind-$size-$lang.png"); done
    [ ${#files[@]} -gt 0 ] || continue
    montage -label '%t' "${files[@]}" -tile 4x -geometry 640x+6+6 -pointsize 18 -title "$kind opponent, $size" "$dest/sheet-$kind-$size.png"
  done
done
ls "$dest"/sheet-*.png

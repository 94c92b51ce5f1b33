#!/usr/bin/env bash
# Compares the JIT, ReadyToRun and Native AOT builds of the game side by side on linux-x64: for each build,
# ROUNDS interleaved rounds of the title (30 frames), Classic (600 frames) silent and with a sound device, and
# the scripted walk through every scene with a sound device (peak memory by /usr/bin/time). Prints one
# "ROUND BUILD KIND ..." line per run (the game's own --bench-frames report), then the medians.
# Usage: bench/builds/compare.sh [ROUNDS]   (needs xvfb-run, clang and zlib1g-dev; sound through pulseaudio)
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-5}
with_sound=${WITH_SOUND:-../shared/tools/with-sound.sh}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

dotnet publish src/Vorgel.Desktop -c Release -r linux-x64 --self-contained -p:DebugType=none -o "$out/jit" >/dev/null
dotnet publish src/Vorgel.Desktop -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:DebugType=none -o "$out/r2r" >/dev/null
dotnet publish src/Vorgel.Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$out/aot" >/dev/null

screen() { xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" "$@"; }
for round in $(seq 1 "$rounds"); do
  for build in jit r2r aot; do
    data=$(mktemp -d -p "$out"); game="$out/$build/Vorgel"
    echo "$round $build title-silent $(screen "$game" --data-dir "$data" --size 1280x720 --bench-frames 30 2>/dev/null | grep '^bench')"
    echo "$round $build classic-silent $(screen "$game" --data-dir "$data" --size 1280x720 --scene Classic --bench-frames 600 2>/dev/null | grep '^bench')"
    echo "$round $build classic-sound $("$with_sound" xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" "$game" --data-dir "$data" --size 1280x720 --scene Classic --bench-frames 600 2>/dev/null | grep '^bench')"
    echo "$round $build walk-sound $("$with_sound" xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" /usr/bin/time -f "walk_peak_rss_kb=%M" "$game" --data-dir "$data" --size 1280x720 --walk "$data/walk" 2>&1 | grep -E 'walk_peak' || true)"
  done
done | tee "$out/rounds.txt"

python3 - "$out/rounds.txt" <<'PY'
import re, statistics, sys, collections
runs = collections.defaultdict(list)
for line in open(sys.argv[1]):
    m = re.match(r'\d+ (\w+) ([\w-]+) (.*)', line)
    if m: runs[(m[1], m[2])].append(dict(re.findall(r'(\w+)=([\d.]+)', m[3])))
def med(build, kind, key):
    xs = [float(r[key]) for r in runs[(build, kind)] if key in r]
    return statistics.median(xs) if xs else float('nan')
print("build | first frame after start ms | title first frame ms | Classic first frame ms | Classic p50/p99 ms | peak silent title/Classic MB | peak sound Classic/walk MB")
for b in ("jit", "r2r", "aot"):
    print(f"{b} | {med(b,'title-silent','first_frame_at'):.0f} | {med(b,'title-silent','first_frame'):.0f} | {med(b,'classic-silent','first_frame'):.0f} | "
          f"{med(b,'classic-silent','p50'):.1f}/{med(b,'classic-silent','p99'):.1f} | {med(b,'title-silent','peak_rss'):.0f}/{med(b,'classic-silent','peak_rss'):.0f} | "
          f"{med(b,'classic-sound','peak_rss'):.0f}/{med(b,'walk-sound','walk_peak_rss_kb')/1024:.0f}")
PY

#!/usr/bin/env bash
# A play session's memory and frame times beside a plain Raylib window, on linux-x64 under Xvfb (1280x720) with
# a sound device: ROUNDS interleaved rounds of the reference window (bench/Vorgel.ReferenceWindow), the title,
# Classic and Battle alone (600 frames each), the scripted walk through every scene with a battle (--walk), held
# on the title for HOLD seconds afterwards (--hold), and the loading-screen walk (--bench-walk 120). Each run
# has a fresh data folder. The game and the reference are both published Native AOT; with JIT=1 the scenes are
# also run from the JIT build the README's play command makes (dotnet build, Debug). Prints one line per run,
# then the table: medians (min-max over the rounds), ratios to the reference's medians, load averages.
# Usage: bench/session/session.sh [ROUNDS]   (needs xvfb-run, clang and zlib1g-dev)
#   env: HOLD=60; JIT=1; GAMES="before=DIR after=DIR" measures AOT builds already published there, interleaved
#   in each round (default: this tree, published as "aot"); SCENE_GAMES="label=DIR ..." adds builds (JIT ones,
#   from dotnet build -o DIR) run for the scenes alone; WITH_SOUND=../shared/tools/with-sound.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-3}
hold=${HOLD:-60}
with_sound=${WITH_SOUND:-../shared/tools/with-sound.sh}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
source bench/session/runs.sh

dotnet publish bench/Vorgel.ReferenceWindow -c Release -r linux-x64 -p:PublishAot=true -o "$out/reference" >/dev/null
games=${GAMES:-aot=$out/aot}
[ -n "${GAMES:-}" ] || publish_game "$out/aot"
if [ "${JIT:-0}" = 1 ]; then
  dotnet build src/Vorgel.Desktop -o "$out/jit" >/dev/null
fi

scenes() {
  local round=$1 build=$2 game=$3
  for scene in Title Classic Battle; do
    run "$round $build $scene" "$game" --data-dir "$(mktemp -d -p "$out")" --size 1280x720 --scene "$scene" --bench-frames 600
  done
}

for round in $(seq 1 "$rounds"); do
  run "$round reference reference" "$out/reference/Vorgel.ReferenceWindow" 600
  for game in $games; do
    build=${game%%=*} exe=${game#*=}/Vorgel
    scenes "$round" "$build" "$exe"
    data=$(mktemp -d -p "$out")
    run "$round $build walk" "$exe" --data-dir "$data" --size 1280x720 --walk "$data/walk" --hold "$hold"
    run "$round $build bench-walk" "$exe" --data-dir "$(mktemp -d -p "$out")" --size 1280x720 --bench-walk 120
  done
  if [ "${JIT:-0}" = 1 ]; then scenes "$round" jit "$out/jit/Vorgel"; fi
  for game in ${SCENE_GAMES:-}; do scenes "$round" "${game%%=*}" "${game#*=}/Vorgel"; done
done | tee "$out/rounds.txt"

python3 - "$out/rounds.txt" "$hold" "$games" "${SCENE_GAMES:-}" <<'PY'
import re, statistics, sys, collections
runs = collections.defaultdict(list)
for line in open(sys.argv[1]):
    m = re.match(r'\d+ ([\w-]+) ([\w-]+) (.*)', line)
    if not m: continue
    fields = dict(re.findall(r'(\w+)=([\d.]+)', m[3]))
    longest = re.search(r"walk longest frame after the title's first: ([\d.]+)ms", m[3])
    if longest: fields['walk_longest'] = longest[1]
    runs[(m[1], m[2])].append(fields)
def values(build, kind, key, scale=1.0):
    return [float(r[key]) * scale for r in runs[(build, kind)] if key in r]
def med(build, kind, key, scale=1.0):
    xs = values(build, kind, key, scale)
    return statistics.median(xs) if xs else float('nan')
def span(build, kind, key, fmt='.1f', scale=1.0):
    xs = values(build, kind, key, scale)
    if not xs: return 'n/a'
    lo, hi = min(xs), max(xs)
    return f"{statistics.median(xs):{fmt}} ({lo:{fmt}}-{hi:{fmt}})" if len(xs) > 1 else f"{lo:{fmt}}"
def loads(build, kind):
    xs = values(build, kind, 'load')
    return f"{min(xs):.1f}-{max(xs):.1f}" if xs else ''
ref_peak, ref_p50 = med('reference', 'reference', 'peak_rss'), med('reference', 'reference', 'p50')
print()
print(f"rounds={len(runs[('reference', 'reference')])}, MiB as the programs print them, medians (min-max)")
print("| run | peak MB | ratio to the reference | frame p50 / p99 ms | max after the first ms | p50 ratio | first frame at ms | load |")
print("|---|---|---|---|---|---|---|---|")
builds = [g.split('=', 1)[0] for g in sys.argv[3].split()]
def label(build, name): return name if builds == ['aot'] else f"{build}: {name}"
rows = [('reference', 'reference', 'reference')] + [(b, s, label(b, s)) for b in builds for s in ('Title', 'Classic', 'Battle')] + \
       [('jit', s, f"{s} (JIT)") for s in ('Title', 'Classic', 'Battle') if runs[('jit', s)]] + \
       [(b, s, f"{b}: {s}") for b in [g.split('=', 1)[0] for g in sys.argv[4].split()] for s in ('Title', 'Classic', 'Battle')]
for build, kind, name in rows:
    first = span(build, kind, 'first_frame_at', '.0f') if build != 'reference' else ''
    print(f"| {name} | {span(build, kind, 'peak_rss')} | {med(build, kind, 'peak_rss') / ref_peak:.2f} | "
          f"{span(build, kind, 'p50', '.2f')} / {span(build, kind, 'p99', '.2f')} | {span(build, kind, 'max_after_first')} | "
          f"{med(build, kind, 'p50') / ref_p50:.2f} | {first} | {loads(build, kind)} |")
for b in builds:
    walk_peak = med(b, 'walk', 'time_peak_rss_kb', 1 / 1024)
    bench_peak = med(b, 'bench-walk', 'peak_rss')
    held = med(b, 'walk', 'held_rss')
    print(f"| {label(b, '--walk (every scene, a battle)')} | {span(b, 'walk', 'time_peak_rss_kb', scale=1 / 1024)} | {walk_peak / ref_peak:.2f} | | | | | {loads(b, 'walk')} |")
    print(f"| {label(b, '--bench-walk 120')} | {span(b, 'bench-walk', 'peak_rss')} | {bench_peak / ref_peak:.2f} | "
          f"{span(b, 'bench-walk', 'p50', '.2f')} / {span(b, 'bench-walk', 'p99', '.2f')} | "
          f"{span(b, 'bench-walk', 'walk_longest')} (after the title's first) | | | {loads(b, 'bench-walk')} |")
    print(f"| {label(b, f'held {sys.argv[2]} s on the title after --walk')} | {span(b, 'walk', 'held_rss')} | {held / ref_peak:.2f} | | | | | |")
PY

#!/usr/bin/env bash
# What the opponent's inset costs a battle, on linux-x64 under Xvfb (1280x720) with a sound device, Native AOT:
# ROUNDS interleaved rounds of a battle against a ghost with the inset on and off (the stored setting
# opponent_inset; the order alternates between rounds), each on a fresh data folder and its embedded server. The
# walk registers an account and plays the battle's steps up to its first shot (--walk-part battle --walk-until
# battle-shot); FRAMES frames are then counted there flat out (--bench-frames), the opponent's game going on in the
# inset. Prints one line per run, then the table: medians (min-max over the rounds), the ratios on/off, the MB the
# inset adds, the load averages, and the goal: p99 at most 8.3 ms, p50 at most 1.3x without, at most 15 MB added.
# Usage: bench/watch/inset-budget.sh [ROUNDS]   (needs xvfb-run, clang and zlib1g-dev)
#   env: FRAMES=600; GAME=DIR measures an AOT build already published there (default: this tree, published once);
#   WITH_SOUND=../shared/tools/with-sound.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-5}
frames=${FRAMES:-600}
with_sound=${WITH_SOUND:-../shared/tools/with-sound.sh}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
source bench/session/runs.sh
run_lines='^(bench|walk: |time_peak)'

game=${GAME:-$out/aot}
[ -n "${GAME:-}" ] || publish_game "$game"

battle() {
  local round=$1 inset=$2
  local data; data=$(mktemp -d -p "$out")
  printf '{"opponent_inset":{"int":%d}}\n' "$([ "$inset" = on ] && echo 1 || echo 0)" > "$data/prefs.json"
  run "$round $inset" "$game/Vorgel" --data-dir "$data" --size 1280x720 --walk "$data/walk" --walk-part battle --walk-until battle-shot \
    --bench-frames "$frames"
  rm -rf "$data"
}

for round in $(seq 1 "$rounds"); do
  if [ $((round % 2)) = 1 ]; then battle "$round" on; battle "$round" off; else battle "$round" off; battle "$round" on; fi
done | tee "$out/rounds.txt"

python3 - "$out/rounds.txt" "$frames" <<'PY'
import re, statistics, sys, collections
runs = collections.defaultdict(list)
for line in open(sys.argv[1]):
    m = re.match(r'\d+ (on|off) (.*)', line)
    if not m: continue
    if 'battle-shot' not in m[2]:
        print(f"not counted (the walk did not reach the battle): {line.strip()}")
        continue
    runs[m[1]].append({k: float(v) for k, v in re.findall(r'(\w+)=([\d.]+)', m[2])})
def xs(kind, key): return [r[key] for r in runs[kind] if key in r]
def med(kind, key):
    v = xs(kind, key)
    return statistics.median(v) if v else float('nan')
def span(kind, key, fmt):
    v = xs(kind, key)
    if not v: return 'n/a'
    return f"{statistics.median(v):{fmt}} ({min(v):{fmt}}-{max(v):{fmt}})" if len(v) > 1 else f"{v[0]:{fmt}}"
def load(kind):
    v = xs(kind, 'load')
    return f"{min(v):.1f}-{max(v):.1f}" if v else ''
print()
print(f"rounds={len(runs['on'])} on, {len(runs['off'])} off; {sys.argv[2]} frames each in the battle; medians (min-max)")
print("| inset | peak MB | frame p50 ms | p99 ms | max after the first ms | load |")
print("|---|---|---|---|---|---|")
for kind in ('on', 'off'):
    print(f"| {kind} | {span(kind, 'peak_rss', '.1f')} | {span(kind, 'p50', '.2f')} | {span(kind, 'p99', '.2f')} | "
          f"{span(kind, 'max_after_first', '.1f')} | {load(kind)} |")
def ratio(key): return med('on', key) / med('off', key)
print(f"| on/off | {ratio('peak_rss'):.2f} (+{med('on', 'peak_rss') - med('off', 'peak_rss'):.1f} MB) | {ratio('p50'):.2f} | "
      f"{ratio('p99'):.2f} | {ratio('max_after_first'):.2f} | |")
ok = lambda b: 'met' if b else 'NOT met'
print(f"goal: p99 <= 8.3 ms with the inset: {ok(med('on', 'p99') <= 8.3)}; p50 <= 1.3x without: {ok(ratio('p50') <= 1.3)}; "
      f"<= 15 MB added: {ok(med('on', 'peak_rss') - med('off', 'peak_rss') <= 15)}")
PY

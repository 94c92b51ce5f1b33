#!/usr/bin/env bash
# Scaling of the game server on one PostgreSQL database: builds the server and the load bench in Release once,
# then runs the bench with --backend postgres --instances N (PostgreSQL's default durability, HAProxy in front)
# for each N, and prints one markdown table. Each run starts and removes its own cluster, servers and balancer;
# whatever a run leaves (Ctrl-C, a crash) is stopped and removed when this script exits.
#
# usage: bench/scaling.sh [--reads 1] [--seconds 20] [--rounds 1] [--instances "1 2 4"] [--connections 64]
#                         [--postgres-options "Multiplexing=true"] [--warmup 30]
#   --rounds R runs the N values in turn R times (1 2 4 1 2 4 ...), so a machine that gets busier meanwhile
#   shows in every N alike; the load average at each run's start is in the table. --postgres-options adds
#   Npgsql settings to the servers' connection string. --warmup S runs the mix S seconds before each run's clock
#   starts (30 by default): only the first instance comes up warm (it seeds the ghosts), the others compile their
#   re-play code under load, at twice the CPU, for tens of seconds.
set -euo pipefail

reads=1 seconds=20 rounds=1 counts="1 2 4" connections=64 postgres_options= warmup=30
while [ $# -gt 0 ]; do
  case "$1" in
    --reads) reads=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --rounds) rounds=$2; shift 2 ;;
    --instances) counts=$2; shift 2 ;;
    --connections) connections=$2; shift 2 ;;
    --postgres-options) postgres_options=$2; shift 2 ;;
    --warmup) warmup=$2; shift 2 ;;
    *) sed -n '2,13p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2 ;;
  esac
done

root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d /tmp/vorgel-scaling.XXXXXX)
# The bench's clusters, balancer configurations and scratch folders go under here (TMPDIR), so that they can be
# found and removed; PostgreSQL's own user must be able to reach its cluster's folder when the bench runs as root.
mkdir -p "$work/tmp" "$work/logs"
chmod 755 "$work" "$work/tmp"
bench_pid=

cleanup() {
  trap - EXIT INT TERM
  if [ -n "$bench_pid" ] && kill -0 "$bench_pid" 2>/dev/null; then
    # The bench, its servers and HAProxy share a process group of their own; PostgreSQL leaves it (pg_ctl).
    kill -TERM -- "-$bench_pid" 2>/dev/null || true
    sleep 1
    kill -KILL -- "-$bench_pid" 2>/dev/null || true
  fi
  for pidfile in "$work"/tmp/vorgel-bench-postgres-*/data/postmaster.pid; do
    [ -f "$pidfile" ] || continue
    pid=$(head -n 1 "$pidfile")
    kill -QUIT "$pid" 2>/dev/null || true
    for _ in $(seq 1 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -KILL "$pid" 2>/dev/null || true
  done
  rm -rf "$work"
}
trap cleanup EXIT
trap 'echo "stopped" >&2; exit 130' INT TERM

echo "building the server and the load bench in Release..." >&2
dotnet build "$root/src/Vorgel.Server.Host" -c Release -o "$work/server" -v q -nologo >"$work/logs/build.txt" 2>&1 \
  || { cat "$work/logs/build.txt" >&2; exit 1; }
dotnet build "$root/bench/Vorgel.ServerLoad" -c Release -v q -nologo >>"$work/logs/build.txt" 2>&1 \
  || { cat "$work/logs/build.txt" >&2; exit 1; }
bench_dll=$(ls "$root"/bench/Vorgel.ServerLoad/bin/Release/net*/Vorgel.ServerLoad.dll | head -n 1)

# One figure of a run's output: the first number after the text.
figure() { grep -m 1 -oP "$2\K[0-9.]+" "$1" || echo "?"; }

rows=()
for round in $(seq 1 "$rounds"); do
  for n in $counts; do
    log="$work/logs/run-$round-$n.txt"
    load=$(cut -d ' ' -f 1 /proc/loadavg)
    echo "round $round, $n instance(s), load average $load..." >&2
    # setsid: the bench and its children in a process group of their own, which cleanup can stop whole.
    TMPDIR="$work/tmp" setsid dotnet "$bench_dll" --server "$work/server/Vorgel.Server.Host.dll" --backend postgres --instances "$n" \
      --reads "$reads" --seconds "$seconds" --connections "$connections" --warmup "$warmup" ${postgres_options:+--postgres-options "$postgres_options"} >"$log" 2>&1 &
    bench_pid=$!
    status=0
    wait "$bench_pid" || status=$?
    bench_pid=
    if ! grep -q "^requests " "$log"; then
      echo "the run of $n instance(s) failed (exit $status):" >&2
      tail -n 30 "$log" >&2
      rows+=("| $round | $n | failed | | | | | | $load |")
      continue
    fi
    rows+=("| $round | $n | $(figure "$log" 'requests [0-9]+, ') | $(figure "$log" 'p50 ') | $(figure "$log" 'p99 ') | $(figure "$log" '^errors ') \
| $(figure "$log" 'servers CPU [0-9.]+ s: ') µs | $(figure "$log" 'database CPU [0-9.]+ s: ') µs | $load |")
  done
done

echo
echo "PostgreSQL at its default durability, --reads $reads, $connections connections, $seconds s a run, $(nproc) cores${postgres_options:+, $postgres_options}"
echo
echo "| Round | Instances | Requests/s | p50 ms | p99 ms | Errors | Server CPU/request | Database CPU/request | Load average at start |"
echo "|---|---|---|---|---|---|---|---|---|"
printf '%s\n' "${rows[@]}"

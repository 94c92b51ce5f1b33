#!/usr/bin/env bash
# Unpacks the built vorgel-server .deb into a temporary root (dpkg -x), starts the program found there with the
# packaged settings on a free loopback port and a database in the scratch root, and waits for /readyz to answer
# 200; then checks /metrics and that SIGTERM ends it with status 0. Fails otherwise.
# Usage: tools/release/check-server-deb.sh DEB
set -euo pipefail
deb=$1
root=$(mktemp -d)
pid=
cleanup() { [ -z "$pid" ] || kill -KILL "$pid" 2>/dev/null || true; rm -rf "$root"; }
trap cleanup EXIT
dpkg -x "$deb" "$root"
[ "$(readlink -f "$root/usr/bin/vorgel-server")" = "$(readlink -f "$root/usr/lib/vorgel-server/vorgel-server")" ] \
  || { echo "/usr/bin/vorgel-server does not point at the program" >&2; exit 1; }
for f in etc/vorgel-server/appsettings.json lib/systemd/system/vorgel-server.service; do
  [ -f "$root/$f" ] || { echo "the package has no /$f" >&2; exit 1; }
done

port=
for _ in $(seq 1 200); do
  candidate=$(( 20000 + RANDOM % 40000 ))
  if ! (exec 3<>"/dev/tcp/127.0.0.1/$candidate") 2>/dev/null; then port=$candidate; break; fi
done
[ -n "$port" ] || { echo "no free port found" >&2; exit 1; }
mkdir -p "$root/state"
"$root/usr/bin/vorgel-server" serve --settings "$root/etc/vorgel-server/appsettings.json" \
  --urls "http://127.0.0.1:$port" --db "$root/state/vorgel.db" >"$root/server.log" 2>&1 &
pid=$!

ready=
for _ in $(seq 1 100); do
  if [ "$(curl -s -o /dev/null -w '%{http_code}' "http://127.0.0.1:$port/readyz")" = 200 ]; then ready=1; break; fi
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.2
done
[ -n "$ready" ] || { cat "$root/server.log" >&2; echo "the packaged server did not become ready" >&2; exit 1; }
curl -sf "http://127.0.0.1:$port/metrics" | grep -q '^http_server_request_duration_seconds' \
  || { echo "the packaged server has no metrics at /metrics" >&2; exit 1; }
kill -TERM "$pid"
status=0
wait "$pid" || status=$?
pid=
[ "$status" = 0 ] || { cat "$root/server.log" >&2; echo "the packaged server exited with $status on SIGTERM" >&2; exit 1; }
echo "the unpacked server package starts with its settings, is ready, and stops cleanly"

# The pieces the game's benches share; sourced by them, not run. The sourcing script sets $with_sound (the
# wrapper that gives a run a private sound server) and runs from the repository's root.

# Publishes the game Native AOT for linux-x64 into the folder $1.
publish_game() {
  dotnet publish src/Vorgel.Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$1" >/dev/null
}

# Each run: its own X display (1280x720) and a private sound server; prints "LABEL load=L <what the program
# printed>": the lines that start as $run_lines says (default: the bench, hold and walk figures, and the peak
# memory /usr/bin/time saw).
run() {
  local label=$1; shift
  local load; load=$(cut -d' ' -f1 /proc/loadavg)
  local text
  text=$("$with_sound" xvfb-run -a -n $((100 + RANDOM % 20000)) -s "-screen 0 1280x720x24" /usr/bin/time -f "time_peak_rss_kb=%M" "$@" 2>&1 \
    | grep -E "${run_lines:-^(bench|hold|walk longest|time_peak)}" | tr '\n' ' ' || true)
  echo "$label load=$load $text"
}

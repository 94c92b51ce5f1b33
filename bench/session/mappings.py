#!/usr/bin/env python3
"""Where a running process's resident memory is, by mapping, sampled over time.

Usage: bench/session/mappings.py PID [INTERVAL_SECONDS] [TOP]   (the game: PID=$(pgrep -n -x Vorgel))
Every INTERVAL seconds (default 2) until the process ends, prints one line: the total Rss and the TOP (default
10) largest groups. Files count by name (a library's code pages, the game binary, fonts, shared memory);
anonymous memory is split into the main C heap ([heap]), memory of 1 MiB or more in one mapping (textures and
buffers of the software GL driver, bitmaps, GC regions, malloc arenas) and the smaller rest. The last sample is
printed again in full at the end.
"""
import collections
import os
import re
import sys
import time

HEADER = re.compile(r'^([0-9a-f]+)-([0-9a-f]+) (\S+) \S+ \S+ \S+\s*(.*)$')


def sample(pid):
    groups = collections.Counter()
    name = size_kb = None
    with open(f'/proc/{pid}/smaps') as smaps:
        for line in smaps:
            m = HEADER.match(line)
            if m:
                name, size_kb = m[4].strip(), (int(m[2], 16) - int(m[1], 16)) // 1024
            elif line.startswith('Rss:'):
                groups[group(name, size_kb)] += int(line.split()[1])
    return groups


def group(name, size_kb):
    if name == '[heap]':
        return 'C heap [heap]'
    if not name:
        return 'anon >= 1 MiB' if size_kb >= 1024 else 'anon < 1 MiB'
    if name.startswith('['):
        return name
    return os.path.basename(name.replace(' (deleted)', ''))


def line(groups, top):
    total = sum(groups.values()) / 1024
    parts = ' '.join(f"{k}={v / 1024:.1f}" for k, v in groups.most_common(top))
    return f"total={total:.1f}MB {parts}"


def main():
    pid = sys.argv[1]
    interval = float(sys.argv[2]) if len(sys.argv) > 2 else 2.0
    top = int(sys.argv[3]) if len(sys.argv) > 3 else 10
    start, last = time.monotonic(), None
    while True:
        try:
            last = sample(pid)
        except (FileNotFoundError, ProcessLookupError):
            break
        print(f"t={time.monotonic() - start:.0f}s {line(last, top)}", flush=True)
        time.sleep(interval)
    if last:
        print('last sample:')
        for k, v in last.most_common():
            if v >= 256:
                print(f"  {v / 1024:7.1f} MB  {k}")


if __name__ == '__main__':
    main()

#!/usr/bin/env bash
# Launch to the first frame in the window, as a player waits for it: the wall-clock time from the
# command starting until the game logs its first frame, on an Xvfb display of its own, with a fresh data
# folder each run. Prints every run, the median and the load average (the machine may be shared).
#
#   bench/launch-window.sh [--runs N] COMMAND...
#
# The game's options are added after COMMAND, so `dotnet run` needs its `--`, for example:
#   bench/launch-window.sh dotnet run --project src/Desktop --
#   bench/launch-window.sh dist/merge-legion-linux-x64/MergeLegion
set -euo pipefail

runs=7
if [ "${1:-}" = --runs ]; then runs="$2"; shift 2; fi
[ $# -gt 0 ] || { sed -n '2,11p' "$0" | sed 's/^# \{0,1\}//'; exit 2; }

work="$(mktemp -d)"
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp 2>/dev/null & echo "pid $!")
read -r _ xvfb <&3
read -r number <&3
trap 'kill "$xvfb"; rm -rf "$work"' EXIT

times=()
for run in $(seq "$runs"); do
    start=$(date +%s%N)
    shown=""
    while IFS= read -r line; do
        if [ -z "$shown" ] && [[ "$line" == *"First frame shown"* ]]; then shown=$(( ($(date +%s%N) - start) / 1000000 )); fi
    done < <(DISPLAY=":$number" "$@" --data-dir "$work/data-$run" --frames 5 --log 2>&1 >/dev/null)
    [ -n "$shown" ] || { echo "run $run: no first frame" >&2; exit 1; }
    echo "run $run: $shown ms"
    times+=("$shown")
done
median=$(printf '%s\n' "${times[@]}" | sort -n | sed -n "$(( (runs + 1) / 2 ))p")
echo "launch-window: median $median ms to the first frame over $runs runs of: $* (load average $(cut -d' ' -f1-3 /proc/loadavg))"

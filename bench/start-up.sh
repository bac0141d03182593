#!/usr/bin/env bash
# How long a player waits for the first picture: the game started afresh N times in a 1280x720 window on a virtual
# screen, each time with an empty data folder, and the "First frame shown N ms after the process started" line of
# its log read back. Prints every run, then the median and the best against the aim of 250 ms.
# Usage: bash bench/start-up.sh [runs] [ready-to-run | EXECUTABLE]   (10 runs by default; run on a quiet machine;
#        a second argument measures a build compiled ahead of time instead of the plain Release build, or, when it
#        names an executable, that one: a release's, e.g. roadworthy-1.0.0-linux-x64/roadworthy unpacked)
set -euo pipefail
given=""
if [ $# -ge 2 ] && [ -f "$2" ] && [ -x "$2" ]; then given="$(realpath "$2")"; fi
cd "$(dirname "$0")/.."
runs="${1:-10}"
work="$(mktemp -d /tmp/roadworthy-start-up.XXXXXX)"
trap 'rm -rf "$work"' EXIT
if [ -n "$given" ]; then
  game="$given"
elif [ $# -ge 2 ]; then
  dotnet publish src/Roadworthy -c Release -p:PublishReadyToRun=true -o "$work/app" -v quiet -nologo > /dev/null
  game="$work/app/roadworthy"
else
  dotnet build -c Release src/Roadworthy -v quiet -nologo > /dev/null
  game=src/Roadworthy/bin/Release/net10.0/roadworthy
fi
times=()
for i in $(seq 1 "$runs"); do
  rm -rf "$work/data"
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$work/data" --screenshot "$work/first.png" --frames 2 \
    > /dev/null 2>&1
  ms="$(grep -o 'First frame shown [0-9]*' "$work/data/roadworthy.log" | grep -o '[0-9]*$')"
  echo "run $i: first frame $ms ms after the process started"
  times+=("$ms")
done
printf '%s\n' "${times[@]}" | sort -n | awk -v runs="$runs" '
  { t[NR] = $1 }
  END { m = (NR % 2) ? t[(NR + 1) / 2] : (t[NR / 2] + t[NR / 2 + 1]) / 2
        printf "first frame over %d runs: median %d ms, best %d ms, worst %d ms (aim 250 ms)\n", runs, m, t[1], t[NR] }'

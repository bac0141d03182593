#!/usr/bin/env bash
# How long a player waits for the first picture, against plain Raylib-cs: the game started afresh N times in a
# 1280x720 window on a virtual screen, each time with an empty data folder, its log's "First frame shown N ms after
# the process started" read back; after each start, a plain Raylib-cs program (bench/PlainStart: the same window,
# one frame drawn) built the same way is started the same way, so load on the machine hits both alike. Prints every
# run, both medians and their ratio against the aim of 1.3.
# Usage: bash bench/start-up.sh [runs] [build]   (10 runs by default; run on a quiet machine)
#   build: release (the plain Release build, the default), r2r (published ReadyToRun), aot (published ahead of
#   time, native), or the path of a game executable (a release archive's); the plain program is then built as
#   aot when the executable is native, else as release.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
build="${2:-release}"
work="$(mktemp -d /tmp/roadworthy-start-up.XXXXXX)"
trap 'rm -rf "$work"' EXIT

# Builds a project the way asked into $work/<name>; prints the executable's path.
# A build that fails shows its output and stops the bench.
make() {
  local project="$1" name="$2" how="$3" log="$work/$2-build.log"
  case "$how" in
    release) dotnet build -c Release "$project" -o "$work/$name" -v quiet -nologo > "$log" ;;
    r2r) dotnet publish "$project" -c Release -p:PublishReadyToRun=true -o "$work/$name" -v quiet -nologo > "$log" ;;
    aot) dotnet publish "$project" -c Release -r linux-x64 -p:PublishAot=true -o "$work/$name" -v quiet -nologo > "$log" ;;
    *) echo "unknown build '$how' (release, r2r, aot or the path of an executable)" >&2; exit 2 ;;
  esac || { echo "building $project ($how) failed:" >&2; cat "$log" >&2; exit 1; }
  echo "$work/$name/$(basename "$project" .csproj | sed 's/^Roadworthy$/roadworthy/; s/^PlainStart$/plain-start/')"
}

if [ -x "$build" ] && [ -f "$build" ]; then
  game="$build"
  plain_build=release
  [ -f "$(dirname "$build")/$(basename "$build").dll" ] || plain_build=aot
else
  game="$(make src/Roadworthy/Roadworthy.csproj game "$build")"
  plain_build="$build"
fi
plain="$(make bench/PlainStart/PlainStart.csproj plain "$plain_build")"

screen=(xvfb-run -a -s "-screen 0 1280x720x24")
games=() plains=()
for i in $(seq 1 "$runs"); do
  rm -rf "$work/data"
  "${screen[@]}" "$game" --data-dir "$work/data" --screenshot "$work/first.png" --frames 2 > /dev/null 2>&1
  ms="$(grep -o 'First frame shown [0-9]*' "$work/data/roadworthy.log" | grep -o '[0-9]*$')"
  plain_ms="$("${screen[@]}" "$plain" 2> /dev/null | grep -o 'First frame shown [0-9]*' | grep -o '[0-9]*$')"
  echo "run $i: the game's first frame $ms ms, plain Raylib-cs's $plain_ms ms after the process started (load $(cut -d' ' -f1 /proc/loadavg))"
  games+=("$ms")
  plains+=("$plain_ms")
done
median() { printf '%s\n' "$@" | sort -n | awk '{ t[NR] = $1 } END { print (NR % 2) ? t[(NR + 1) / 2] : (t[NR / 2] + t[NR / 2 + 1]) / 2 }'; }
g="$(median "${games[@]}")" p="$(median "${plains[@]}")"
awk -v g="$g" -v p="$p" -v runs="$runs" -v build="$build" 'BEGIN {
  r = g / p
  printf "first frame over %d runs (%s): the game %d ms, plain Raylib-cs %d ms (medians); ratio %.2f (aim: <= 1.3) %s\n",
    runs, build, g, p, r, (r <= 1.3 ? "[met]" : "[MISSED]") }'

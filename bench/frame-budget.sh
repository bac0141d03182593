#!/usr/bin/env bash
# The frame budget of the real journey with its traffic (by its own sky, at night with its headlights on the road,
# and at night in the rain) and of the road-like scene, in a 1280x720 window on a virtual screen; after the journey
# by its own sky, its frame with the 3D view at 50 % against 100 % and the longest frame of each level change (Next,
# restart, the menu and back).
# Usage: bash bench/frame-budget.sh [frames]   (3000 by default; run on a quiet machine)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-3000}"
dotnet build -c Release bench/FrameLoop -v quiet -nologo
for what in "journey" "journey night" "journey night rain" "roadlike"; do
  set -- $what
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet bench/FrameLoop/bin/Release/net10.0/Roadworthy.Bench.dll "$1" "$frames" ${2:-} ${3:-} 2>&1 \
    | grep -v -e '^ALSA lib' -e 'AUDIO: Failed'
done

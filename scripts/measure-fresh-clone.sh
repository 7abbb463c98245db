#!/usr/bin/env bash
# Measures a fresh clone to a playable window: clones this repository's HEAD into a temporary
# folder, runs "dotnet run" of the game there as a new player would (which builds the game and
# makes the generated content first) and prints the seconds until the game's first interactive
# frame, with the machine's load average. NuGet packages come from the local cache, as on any
# machine that has built .NET code before. Needs a display (DISPLAY) or Xvfb.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
xvfb_pid=""
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill -- "-$game_pid" 2>/dev/null
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
# shellcheck source=virtual-screen.sh
source "$root/scripts/virtual-screen.sh"
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
started=$(date +%s.%N)
git clone -q "$root" "$work/clone"
cd "$work/clone"
mkdir -p "$work/data" "$work/config"
QUILLET_LOG=debug QUILLET_DATA_DIR="$work/data" QUILLET_CONFIG_DIR="$work/config" LP_NUM_THREADS=2 \
  setsid dotnet run --project src/Quillet.Desktop -c Release -- --silent >"$work/run.log" 2>&1 &
game_pid=$!
until grep -q "First interactive frame" "$work/run.log" 2>/dev/null; do
  if ! kill -0 "$game_pid" 2>/dev/null; then cat "$work/run.log"; echo "the game stopped before its first interactive frame"; exit 1; fi
  sleep 0.2
done
ended=$(date +%s.%N)
grep -E "\[content\]" "$work/run.log" || true
echo "fresh clone to first interactive frame: $(echo "$ended - $started" | bc) s; load average after: $(cut -d' ' -f1-3 /proc/loadavg)"

#!/usr/bin/env bash
# Measures the game's CPU at rest: starts the Release build on a level screen (--preview-level
# 45) and on the home screen (a first start, left with Escape), waits for it to settle, and
# prints the process's CPU time over a quiet stretch as a share of one core, with the load
# average. Needs xdotool.
# Usage: scripts/measure-idle-cpu.sh [settle seconds] [measured seconds]. Needs a display
# (DISPLAY) or Xvfb, and `dotnet build src/Quillet.Desktop -c Release` first.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
settle=${1:-8}
measured=${2:-10}
game="$root/src/Quillet.Desktop/bin/Release/net10.0/Quillet.Desktop"
[ -x "$game" ] || { echo "build the game first: dotnet build src/Quillet.Desktop -c Release"; exit 1; }
work=$(mktemp -d)
xvfb_pid=""
game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
# shellcheck source=virtual-screen.sh
source "$root/scripts/virtual-screen.sh"
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
ticks=$(getconf CLK_TCK)

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

start() { # options...
  mkdir -p "$work/data" "$work/config"
  QUILLET_DATA_DIR="$work/data" QUILLET_CONFIG_DIR="$work/config" "$game" --silent "$@" >>"$work/game.log" 2>&1 &
  game_pid=$!
  sleep "$settle"
  kill -0 "$game_pid" 2>/dev/null || { cat "$work/game.log"; echo "the game stopped"; exit 1; }
}

stop() {
  kill "$game_pid"
  wait "$game_pid" 2>/dev/null || true
  game_pid=""
  rm -rf "$work/data" "$work/config"
}

# The game's CPU time over the measured stretch, as a share of one core.
measure() { # name
  local before after
  before=$(cpu_ticks "$game_pid")
  sleep "$measured"
  after=$(cpu_ticks "$game_pid")
  echo "idle cpu $1: $(echo "scale=1; 100 * ($after - $before) / $ticks / $measured" | bc) % of one core over $measured s"
}

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
start --preview-level 45
measure "level 45"
stop
# A first start plays level 1 (its tutorial hand moves); Escape leaves it for the home screen.
start
xdotool key --window "$(xdotool search --sync --pid "$game_pid" | head -n 1)" Escape
sleep "$settle"
measure "home screen"
stop
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"

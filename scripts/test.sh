#!/usr/bin/env bash
# Runs the whole test suite (content generation and validation included) and prints
# "N passed, N failed". Drawing tests need a display: under CI this starts Xvfb itself.
set -uo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 LP_NUM_THREADS=${LP_NUM_THREADS:-2}
build_flags=(-c Release -p:UseSharedCompilation=false -nodeReuse:false)
results=$(mktemp -d)
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$results"; }
trap cleanup EXIT

fail_setup() { echo "$1"; echo "0 passed, 1 failed"; exit 1; }

bash scripts/make-content.sh || fail_setup "content generation failed"
dotnet run --project tools/Quillet.Content -c Release --no-build -- validate --content "$root/content" \
  || fail_setup "content validation failed"

if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null; then
  for n in $(seq 90 120); do
    [ -e "/tmp/.X11-unix/X$n" ] && continue
    Xvfb ":$n" -screen 0 1280x1024x24 -noreset -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    sleep 1
    if kill -0 "$xvfb_pid" 2>/dev/null; then export DISPLAY=":$n"; break; fi
    xvfb_pid=""
  done
fi

dotnet build Quillet.slnx "${build_flags[@]}" 2>&1 | tail -n 3
[ "${PIPESTATUS[0]}" -eq 0 ] || fail_setup "build failed"

dotnet test Quillet.slnx "${build_flags[@]}" --no-build --logger "trx" --results-directory "$results" \
  2>&1 | grep -vE '^\s*$' | tail -n 40
status=${PIPESTATUS[0]}

read -r passed failed skipped < <(python3 - "$results" <<'PY'
import sys, glob, xml.etree.ElementTree as ET
p = f = s = 0
for path in glob.glob(sys.argv[1] + "/*.trx"):
    c = ET.parse(path).getroot().find(".//{*}Counters")
    if c is None: continue
    p += int(c.get("passed", 0)); f += int(c.get("failed", 0)) + int(c.get("error", 0)) + int(c.get("timeout", 0)) + int(c.get("aborted", 0))
    s += int(c.get("notExecuted", 0))
print(p, f, s)
PY
)
# The build players get: made from its archive and started under the display, as CI's last check.
if [ -n "${DISPLAY:-}" ] && command -v identify >/dev/null; then
  if bash scripts/check-archive.sh; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
else
  echo "archive: skipped (needs a display and ImageMagick)"
  skipped=$((skipped + 1))
fi

echo "$passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]

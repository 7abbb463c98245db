#!/usr/bin/env bash
# Makes the Linux build players get (scripts/publish.sh), unpacks it somewhere else and starts
# it from there under the display: it must come up with its content and save a screenshot that
# is a real picture. Prints "archive: ok" or "archive: FAILED (why)"; exit code 0 or 1.
set -uo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "archive: FAILED ($1)"; exit 1; }

bash "$root/scripts/publish.sh" linux-x64 >"$work/publish.log" 2>&1 || fail "publish: $(tail -n 1 "$work/publish.log")"
tar -C "$work" -xzf "$root/dist/Quillet-linux-x64.tar.gz" || fail "cannot unpack"
for f in Quillet.Desktop quillet.desktop quillet.png licenses/THIRD-PARTY-NOTICES.md content/LanguageCollection.json; do
  [ -e "$work/Quillet/$f" ] || fail "no $f in the archive"
done
shot="$work/shot.png"
# Started from its own folder, away from the repository, with folders of its own.
(cd "$work" && QUILLET_DATA_DIR="$work/data" QUILLET_CONFIG_DIR="$work/config" \
  ./Quillet/Quillet.Desktop --silent --screenshot "$shot" --frames 40) >"$work/run.log" 2>&1 \
  || fail "the game exited with $?: $(tail -n 1 "$work/run.log")"
read -r w h colours < <(identify -format '%w %h %k\n' "$shot" 2>/dev/null) || fail "no screenshot"
[ "$w" = 540 ] && [ "$h" = 960 ] || fail "screenshot is ${w}x${h}"
[ "$colours" -gt 200 ] || fail "screenshot has only $colours colours"
echo "archive: ok (${w}x${h}, $colours colours)"

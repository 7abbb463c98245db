#!/usr/bin/env bash
# Builds the generated part of content/ (levels, catalogues, art, sounds) when it is missing
# or older than the tools that make it. Everything here is deterministic, so nothing generated
# is kept in git. The level tool and the art tool share no project, so they are built and run
# side by side; each prints a line per stage. Usage: scripts/make-content.sh [--force]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
force=${1:-}
mkdir -p content
started=$SECONDS

stamp_of() { # hash of a tool's sources and data: changes when its output may change
  find "$@" tools/themes -type f \( -name '*.cs' -o -name '*.txt' -o -name '*.json' -o -name '*.csproj' \) \
    -not -path '*/bin/*' -not -path '*/obj/*' -print0 | sort -z | xargs -0 cat | sha1sum | cut -d' ' -f1
}

run_tool() { # name, project, stamp file, other source folders the output depends on
  local want have=""
  want=$(stamp_of "$2" "${@:4}")
  [ -f "$3" ] && have=$(cat "$3")
  if [ "$force" = "--force" ] || [ "$want" != "$have" ]; then
    echo "[content] $1: building the tool ($(( SECONDS - started )) s)"
    # Build apart from running: "dotnet run" would hand -nodeReuse:false to the tool as an argument.
    local log
    log=$(mktemp)
    if ! dotnet build "$2" -c Release -p:UseSharedCompilation=false -nodeReuse:false -v quiet -nologo >"$log" 2>&1; then
      cat "$log"; rm -f "$log"
      echo "[content] $1: the tool did not build"
      return 1
    fi
    rm -f "$log"
    echo "[content] $1: generating ($(( SECONDS - started )) s)"
    dotnet run --project "$2" -c Release --no-build -- build --out "$root/content"
    echo "$want" > "$3"
    echo "[content] $1: done ($(( SECONDS - started )) s)"
  else
    echo "[content] $1: up to date"
  fi
}

echo "[content] making the generated content: levels and catalogues, art and sound, side by side"
# The level tool writes its files through the game's own record types.
run_tool "levels and catalogues" tools/Quillet.Content content/.generated-levels src/Quillet/core src/Quillet/level src/Quillet/data src/Quillet/features src/Quillet/text src/Quillet.Engine/Content &
levels=$!
run_tool "art and sound" tools/Quillet.Art content/.generated-art &
art=$!
status=0
wait "$levels" || status=1
wait "$art" || status=1
[ "$status" -eq 0 ] && echo "[content] ready in $(( SECONDS - started )) s"
exit "$status"

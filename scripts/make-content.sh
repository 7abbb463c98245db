#!/usr/bin/env bash
# Builds the generated part of content/ (levels, catalogues, art, sounds) when it is missing
# or older than the tools that make it. Everything here is deterministic, so nothing generated
# is kept in git. Usage: scripts/make-content.sh [--force]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
force=${1:-}
mkdir -p content

stamp_of() { # hash of a tool's sources and data: changes when its output may change
  find "$@" tools/themes -type f \( -name '*.cs' -o -name '*.txt' -o -name '*.json' -o -name '*.csproj' \) \
    -not -path '*/bin/*' -not -path '*/obj/*' -print0 | sort -z | xargs -0 cat | sha1sum | cut -d' ' -f1
}

run_tool() { # name, project, stamp file, other source folders the output depends on
  local want have=""
  want=$(stamp_of "$2" "${@:4}")
  [ -f "$3" ] && have=$(cat "$3")
  if [ "$force" = "--force" ] || [ "$want" != "$have" ]; then
    echo "[content] generating $1 ..."
    # Build apart from running: "dotnet run" would hand -nodeReuse:false to the tool as an argument.
    dotnet build "$2" -c Release -p:UseSharedCompilation=false -nodeReuse:false -v quiet -nologo
    dotnet run --project "$2" -c Release --no-build -- build --out "$root/content"
    echo "$want" > "$3"
  else
    echo "[content] $1 up to date"
  fi
}

# The level tool writes its files through the game's own record types.
run_tool "levels and catalogues" tools/Quillet.Content content/.generated-levels src/Quillet/core src/Quillet/level src/Quillet/data src/Quillet/features src/Quillet/text
run_tool "art and sound" tools/Quillet.Art content/.generated-art

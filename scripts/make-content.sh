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
  find "$@" tools/themes -type f \( -name '*.cs' -o -name '*.txt' -o -name '*.json' -o -name '*.csproj' -o -name '*.props' \) \
    -not -path '*/bin/*' -not -path '*/obj/*' -print0 | sort -z | xargs -0 cat | sha1sum | cut -d' ' -f1
}

# The game's source files the level tool's output can depend on: the files declaring the types (and
# extension methods, called without naming their type) its own sources name, then those these
# files name, and so on; comments do not count, and a name is looked up everywhere (so a type name
# used twice brings in both: more than needed, never less). An edit anywhere else in the game does not
# regenerate the levels. Prints one path a line.
level_tool_inputs() {
  local game=(src/Quillet src/Quillet.Engine)
  declare -A declared seen
  local file name
  while IFS=: read -r file name; do
    declared[$name]+="$file "
  done < <(grep -rHoE '\b(class|struct|record|interface|enum) [A-Z][A-Za-z0-9_]*' "${game[@]}" --include='*.cs' \
    --exclude-dir=bin --exclude-dir=obj | sed -E 's/:(class|struct|record|interface|enum) /:/')
  while IFS=: read -r file name; do
    declared[$name]+="$file "
  done < <(grep -rHoE 'static [^=(]*\b[A-Z][A-Za-z0-9_]*(<[^>]*>)?\(this ' "${game[@]}" --include='*.cs' \
    --exclude-dir=bin --exclude-dir=obj | sed -E 's/:.*\b([A-Z][A-Za-z0-9_]*)(<[^>]*>)?\(this /:\1/')
  local queue=()
  mapfile -t queue < <(find tools/Quillet.Content -name '*.cs' -not -path '*/bin/*' -not -path '*/obj/*')
  while [ "${#queue[@]}" -gt 0 ]; do
    file=${queue[-1]}
    unset 'queue[-1]'
    [ -n "${seen[$file]:-}" ] && continue
    seen[$file]=1
    echo "$file"
    for name in $(sed -e 's://.*$::' "$file" | grep -ohE '\b[A-Z][A-Za-z0-9_]*\b' | sort -u); do
      for next in ${declared[$name]:-}; do
        # The engine does not reference the game: a name in an engine file is the engine's.
        [[ $file == src/Quillet.Engine/* && $next == src/Quillet/* ]] && continue
        [ -z "${seen[$next]:-}" ] && queue+=("$next")
      done
    done
  done
}

run_tool() { # name, project, stamp file, other source files and folders the output depends on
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
mapfile -t level_inputs < <(level_tool_inputs)
run_tool "levels and catalogues" tools/Quillet.Content content/.generated-levels Directory.Build.props Directory.Packages.props \
  src/Quillet/Quillet.csproj src/Quillet.Engine/Quillet.Engine.csproj "${level_inputs[@]}" &
levels=$!
run_tool "art and sound" tools/Quillet.Art content/.generated-art &
art=$!
status=0
wait "$levels" || status=1
wait "$art" || status=1
[ "$status" -eq 0 ] && echo "[content] ready in $(( SECONDS - started )) s"
exit "$status"

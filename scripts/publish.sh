#!/usr/bin/env bash
# Makes the builds players get: self-contained (no .NET needed), ReadyToRun, with the content,
# the licences and the icon; one archive per platform in dist/.
#   scripts/publish.sh [RID ...]     (default: linux-x64 win-x64 osx-arm64)
# Linux: dist/Quillet-linux-x64.tar.gz (run Quillet/Quillet.Desktop; Quillet/install-desktop-entry.sh
# puts it in the desktop's menu with its icon). Windows: dist/Quillet-win-x64.zip (Quillet\Quillet.Desktop.exe).
# macOS: dist/Quillet-osx-arm64.zip (Quillet/Quillet.Desktop; unsigned).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
dist="$root/dist"
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$dist"

bash scripts/make-content.sh
icon="$root/content/Sprites/App/Icon.png"
[ -f "$icon" ] || { echo "publish: the icon $icon is missing (scripts/make-content.sh --force)"; exit 1; }
runtime_pack=$(ls -d "${NUGET_PACKAGES:-$HOME/.nuget/packages}"/microsoft.netcore.app.runtime.linux-x64/*/ 2>/dev/null | sort -V | tail -n 1 || true)

for rid in "${rids[@]}"; do
  echo "[publish] $rid ..."
  app="$stage/$rid/Quillet"
  mkdir -p "$app"
  # ReadyToRun compiles ahead of time where the compiler for this machine can target $rid;
  # when it cannot, the build is made without it rather than not at all.
  if ! dotnet publish src/Quillet.Desktop -c Release -r "$rid" --self-contained \
      -p:PublishReadyToRun=true -p:UseSharedCompilation=false -nodeReuse:false -v quiet -nologo -o "$app" >"$stage/$rid.log" 2>&1; then
    echo "[publish] $rid: ReadyToRun refused, publishing without it ($(tail -n 1 "$stage/$rid.log"))"
    rm -rf "$app" && mkdir -p "$app"
    dotnet publish src/Quillet.Desktop -c Release -r "$rid" --self-contained \
      -p:UseSharedCompilation=false -nodeReuse:false -v quiet -nologo -o "$app"
  fi
  # The content sits next to the program, where the game looks for it first.
  cp -r content "$app/content"
  rm -f "$app"/content/.generated-*
  mkdir -p "$app/licenses"
  cp packaging/licenses/* "$app/licenses/"
  if [ -n "$runtime_pack" ]; then
    cp "$runtime_pack/LICENSE.TXT" "$app/licenses/dotnet-LICENSE.TXT"
    cp "$runtime_pack/THIRD-PARTY-NOTICES.TXT" "$app/licenses/dotnet-THIRD-PARTY-NOTICES.TXT"
  fi
  cp "$icon" "$app/quillet.png"
  case "$rid" in
    linux-*)
      cp packaging/linux/quillet.desktop packaging/linux/install-desktop-entry.sh "$app/"
      tar -C "$stage/$rid" -czf "$dist/Quillet-$rid.tar.gz" Quillet
      ;;
    *)
      rm -f "$dist/Quillet-$rid.zip"
      (cd "$stage/$rid" && python3 -m zipfile -c "$dist/Quillet-$rid.zip" Quillet)
      ;;
  esac
  echo "[publish] $rid: $(du -h "$dist"/Quillet-"$rid".* | cut -f1) in $(ls "$dist"/Quillet-"$rid".*)"
done

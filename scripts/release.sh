#!/usr/bin/env bash
# Builds the release folders a player downloads: the game and its own .NET runtime, ready-to-run
# compiled so the first frame comes fast (one composite image of the game and the runtime, so even the
# runtime's generic code over the game's own types is compiled ahead); nothing else to install but the
# desktop's usual libraries.
#
#   scripts/release.sh [--out DIR] [RID ...]
#
# RIDs: linux-x64, win-x64, osx-x64, osx-arm64 (all four when none is named). Each lands in
# DIR/merge-legion-RID (DIR defaults to dist/ in the repository); a Linux folder also gets the icon and
# a script that adds the game to the desktop's application menu.
set -euo pipefail
cd "$(dirname "$0")/.."

# The runtime every package carries, pinned so all targets match: its packs are served for each of them.
runtime_version=10.0.12
out=dist
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out="$2"; shift 2 ;;
        -h|--help) sed -n '2,9p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
        *) echo "release.sh: unknown target or option: $1" >&2; exit 2 ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
mkdir -p "$out"
out="$(cd "$out" && pwd)"
# Compiled apart from the working tree's bin/ and obj/, so a release never disturbs a build or a test run.
build="$(mktemp -d)"
trap 'rm -rf "$build"' EXIT

desktop_entry() {
    cat <<'ENTRY'
#!/bin/sh
# Adds Merge Legion to the desktop's application menu, started from this folder, with its icon.
set -e
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
cat > "$apps/merge-legion.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Merge Legion
Comment=Merge troops, win battles
Exec="$here/MergeLegion"
Icon=$here/merge-legion.png
Terminal=false
Categories=Game;StrategyGame;
StartupWMClass=Merge Legion
DESKTOP
echo "Merge Legion is in the application menu: $apps/merge-legion.desktop"
ENTRY
}

for rid in "${rids[@]}"; do
    folder="$out/merge-legion-$rid"
    rm -rf "$folder"
    echo "release.sh: building $folder"
    dotnet publish src/Desktop -c Release -r "$rid" --self-contained true --nologo -v quiet \
        --artifacts-path "$build/$rid" \
        -p:RuntimeFrameworkVersion="$runtime_version" \
        -p:PublishReadyToRun=true \
        -p:PublishReadyToRunComposite=true \
        -p:DebugType=none \
        -p:PublishDocumentationFile=false \
        -p:PublishReferencesDocumentationFiles=false \
        -o "$folder"
    if [ "${rid%%-*}" = linux ]; then
        cp src/Desktop/Assets/merge-legion.png "$folder/merge-legion.png"
        desktop_entry > "$folder/install-desktop-entry.sh"
        chmod +x "$folder/install-desktop-entry.sh"
    fi
done

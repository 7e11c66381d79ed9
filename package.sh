#!/usr/bin/env bash
# Builds the downloads a player needs no .NET for into dist/: SummerFan-VERSION-linux-x64.tar.gz and
# SummerFan-VERSION-win-x64.zip, self-contained, with the icon painted by the game itself.
set -euo pipefail
ROOT="$(cd "$(dirname "$0")" && pwd)"
cd "$ROOT"
. .ci/packages.sh
require_dotnet
# zip packs the Windows download; the icon is painted in a window, virtual when there is no display.
missing=()
command -v zip >/dev/null 2>&1 || missing+=(zip)
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
    command -v xauth >/dev/null 2>&1 || missing+=(xauth)
fi
install_missing "The downloads" "${missing[@]}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

version="$(dotnet msbuild src/SummerFan.Desktop -getProperty:Version </dev/null)"
dist="$ROOT/dist"
# Each target builds in a folder of its own, so a package never changes the developer's bin/ and obj/.
build="$dist/build"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir -p "$dist"

quiet() {
    local log="$stage/step.log"
    "$@" </dev/null >"$log" 2>&1 || { cat "$log" >&2; echo "package.sh: failed: $*" >&2; exit 1; }
}

echo "Painting the icon"
quiet dotnet build tools/SummerFan.DesktopTools -c Release --artifacts-path "$build/tools"
tools="$(find "$build/tools/bin/SummerFan.DesktopTools" -name SummerFan.DesktopTools.dll | head -1)"
icons=(dotnet "$tools" --data-dir "$stage/icon-data" --write-icons "$stage/icons")
if [ -z "${DISPLAY:-}" ]; then icons=(xvfb-run -a -s '-screen 0 640x480x24' "${icons[@]}"); fi
quiet "${icons[@]}"

# ReadyToRun: the game's code comes compiled, so the start spends no time in the JIT. Not trimmed: the
# content is read into the game's own types by reflection, which trimming would cut away.
publish() {
    local rid="$1" out="$2"
    echo "Publishing $rid"
    quiet dotnet publish src/SummerFan.Desktop -c Release -r "$rid" --self-contained \
        --artifacts-path "$build/$rid" -o "$out" \
        -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false \
        -p:SummerFanIcon="$stage/icons/summerfan.ico"
}

linux="SummerFan-$version-linux-x64"
publish linux-x64 "$stage/$linux/app"
cp packaging/linux/summerfan packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/summerfan.desktop "$stage/$linux/"
mkdir -p "$stage/$linux/icons"
cp "$stage"/icons/summerfan-*.png "$stage/$linux/icons/"
rm -f "$dist/$linux.tar.gz"
tar -C "$stage" --owner=0 --group=0 -czf "$dist/$linux.tar.gz" "$linux"

windows="SummerFan-$version-win-x64"
publish win-x64 "$stage/$windows"
# The program is called after the game; it still starts its own SummerFan.Desktop.dll.
mv "$stage/$windows/SummerFan.Desktop.exe" "$stage/$windows/SummerFan.exe"
rm -f "$dist/$windows.zip"
(cd "$stage" && zip -qr -9 "$dist/$windows.zip" "$windows")

# The commit the archives were made from ("-dirty" when the tree had changes), so a test can reuse them.
commit="$(git rev-parse HEAD 2>/dev/null || echo unknown)"
[ -z "$(git status --porcelain --untracked-files=no 2>/dev/null)" ] || commit="$commit-dirty"
echo "$commit" >"$dist/built-from.txt"
ls -l "$dist/$linux.tar.gz" "$dist/$windows.zip"

#!/bin/sh
# Installs SummerFan for this user under ~/.local: the program, the summerfan command, the menu entry and
# the icon. Run it again to update; uninstall.sh removes exactly these. The saves are never touched.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
share="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$share/summerfan-app"
bin="$HOME/.local/bin"
link="$bin/summerfan"

if [ -e "$link" ] && [ "$(readlink "$link" 2>/dev/null)" != "$program/summerfan" ]; then
    echo "$link is already there and is not SummerFan's; move it away and run this again." >&2
    exit 1
fi
rm -rf "$program.new"
mkdir -p "$program.new"
cp -R "$here/app" "$here/summerfan" "$here/uninstall.sh" "$program.new/"
rm -rf "$program"
mv "$program.new" "$program"

mkdir -p "$bin" "$share/applications"
ln -sfn "$program/summerfan" "$link"
sed "s|^Exec=.*|Exec=\"$program/summerfan\"|" "$here/summerfan.desktop" >"$share/applications/summerfan.desktop"
for png in "$here"/icons/summerfan-*.png; do
    size="${png##*-}"; size="${size%.png}"
    mkdir -p "$share/icons/hicolor/${size}x$size/apps"
    cp "$png" "$share/icons/hicolor/${size}x$size/apps/summerfan.png"
done

echo "SummerFan is installed: find it in the menu, or run summerfan."
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on PATH; the menu entry works all the same.)" ;; esac

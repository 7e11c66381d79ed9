#!/bin/sh
# Removes what install.sh put under ~/.local, and nothing else: the saves (~/.local/share/summerfan) stay.
set -eu
share="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$share/summerfan-app"
link="$HOME/.local/bin/summerfan"

[ "$(readlink "$link" 2>/dev/null)" = "$program/summerfan" ] && rm -f "$link"
rm -f "$share/applications/summerfan.desktop"
for size in 16 32 48 64 128 256; do
    rm -f "$share/icons/hicolor/${size}x$size/apps/summerfan.png"
done
rm -rf "$program"
echo "SummerFan is uninstalled. Your saves are still in $share/summerfan; delete that folder to remove them too."

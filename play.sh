#!/usr/bin/env bash
# Sets up what the game needs (a Korean font), builds it and runs it; options go to the game.
set -euo pipefail
ROOT="$(cd "$(dirname "$0")" && pwd)"
. "$ROOT/.ci/packages.sh"

require_dotnet
if ! have_korean_font; then
    if can_install; then
        packages=(fonts-nanum)
        command -v fc-match >/dev/null 2>&1 || packages+=(fontconfig)
        install_packages "${packages[@]}"
    else
        echo "No Korean font found. Install one (e.g. sudo apt-get install fonts-nanum) or pass --font FILE." >&2
    fi
fi

dotnet build "$ROOT/src/SummerFan.Desktop" -c Release -nologo -v quiet -clp:NoSummary >/dev/null \
    || dotnet build "$ROOT/src/SummerFan.Desktop" -c Release -nologo
exec dotnet "$ROOT/src/SummerFan.Desktop/bin/Release/net10.0/SummerFan.Desktop.dll" "$@"

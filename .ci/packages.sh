# Shared by play.sh and test.sh: what is on the machine, and installing what is not.

# True when fontconfig knows a TrueType/OpenType font with Korean letters.
# (grep -c reads to the end: with grep -q, fc-list could die of SIGPIPE and pipefail say "no font".)
have_korean_font() {
    command -v fc-list >/dev/null 2>&1 || return 1
    local count
    count="$(fc-list ':lang=ko' file 2>/dev/null | grep -ciE '\.(ttf|otf):? *$' || true)"
    [ "${count:-0}" -gt 0 ]
}

# True when the ALSA library that raylib's sound opens is on the machine.
have_alsa() {
    { ldconfig -p 2>/dev/null || true; } | grep -c 'libasound\.so\.2' >/dev/null
}

# True when packages can be installed here without asking anyone.
can_install() {
    command -v apt-get >/dev/null 2>&1 && { [ "$(id -u)" -eq 0 ] || sudo -n true 2>/dev/null; }
}

# Installs Debian packages, running apt-get update first (only now that something is needed).
install_packages() {
    local as_root=()
    [ "$(id -u)" -eq 0 ] || as_root=(sudo -n)
    echo "Installing: $*"
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" </dev/null
}

require_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET SDK (version 10) is needed but 'dotnet' was not found." >&2
        echo "Install it from https://dotnet.microsoft.com/download (or your package manager), then run this again." >&2
        exit 1
    fi
}

# Installs the packages named when any are, or says what is needed and exits when it may not.
# $1 says who needs them ("The tests"); the rest are the packages.
install_missing() {
    local who="$1"
    shift
    [ $# -gt 0 ] || return 0
    if ! can_install; then
        echo "$who need: $*. Install them (apt-get install $*) or run this as root." >&2
        exit 1
    fi
    install_packages "$@"
}

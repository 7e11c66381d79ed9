#!/usr/bin/env bash
# Sets up what the tests need (a virtual screen, xdotool, a Korean font, the ALSA library), then runs every test.
# ./test.sh --fast leaves out the slow ones (tagged Speed=Slow: window processes, kill and fuzz drills, soak, long endings).
set -euo pipefail
fast=0
case "${1:-}" in
    "") ;;
    --fast) fast=1 ;;
    *) echo "usage: ./test.sh [--fast]" >&2; exit 2 ;;
esac
ROOT="$(cd "$(dirname "$0")" && pwd)"
cd "$ROOT"
. .ci/packages.sh

require_dotnet
missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
command -v xauth >/dev/null 2>&1 || missing+=(xauth)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
command -v fc-match >/dev/null 2>&1 || missing+=(fontconfig)
have_korean_font || missing+=(fonts-nanum)
have_alsa || missing+=(libasound2)
command -v zip >/dev/null 2>&1 || missing+=(zip) # the package tests run package.sh
install_missing "The tests" "${missing[@]}"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The tree keeps the house format (.editorconfig); analyzer warnings are the build's own errors.
# The check takes half a minute, so the fast inner loop leaves it to the full run.
formatted() {
    dotnet format whitespace SummerFan.sln --verify-no-changes </dev/null \
        && dotnet format style SummerFan.sln --severity warn --verify-no-changes </dev/null
}
if [ "$fast" -eq 0 ] && ! formatted; then
    echo "The code is not formatted as .editorconfig asks. Run: dotnet format whitespace SummerFan.sln && dotnet format style SummerFan.sln --severity warn" >&2
    exit 1
fi

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT
status=0
# The bench's README commands run from its Release build, which a solution build does not make.
if [ "$fast" -eq 0 ] && ! dotnet build -c Release bench/SummerFan.Bench </dev/null >"$results/bench-build.log"; then
    cat "$results/bench-build.log" >&2
    echo "Building the bench in Release failed." >&2
    status=1
fi
if [ "$fast" -eq 0 ]; then
    xvfb-run -a -s '-screen 0 1280x1400x24' \
        dotnet test SummerFan.sln --logger "trx;LogFileName=results.trx" --results-directory "$results" </dev/null || status=$?
else
    # The harness tests share the game's statics, so one process runs them one at a time; the fast
    # loop runs three processes side by side instead, each on its own folders of tests.
    t=SummerFan.Tests
    shards=("FullyQualifiedName~$t.Core.|FullyQualifiedName~$t.Data."
        "FullyQualifiedName~$t.Economy.|FullyQualifiedName~$t.World."
        "FullyQualifiedName!~$t.Core.&FullyQualifiedName!~$t.Data.&FullyQualifiedName!~$t.Economy.&FullyQualifiedName!~$t.World.")
    if ! dotnet build SummerFan.sln </dev/null >"$results/build.log"; then
        cat "$results/build.log" >&2
        exit 1
    fi
    xvfb-run -a -s '-screen 0 1280x1400x24' bash -c '
        results=$1; shift; n=0; pids=(); status=0
        for shard in "$@"; do
            n=$((n + 1))
            dotnet test tests/SummerFan.Tests --no-build --filter "Speed!=Slow&($shard)" \
                --logger "trx;LogFileName=shard-$n.trx" --results-directory "$results" </dev/null &
            pids+=($!)
        done
        for pid in "${pids[@]}"; do wait "$pid" || status=1; done
        exit "$status"' _ "$results" "${shards[@]}" || status=$?
fi

# One plain summary line over every test project.
passed=0; failed=0
for trx in "$results"/*.trx "$results"/*/*.trx; do
    [ -f "$trx" ] || continue
    counters="$(grep -o '<Counters [^>]*>' "$trx" | head -1)"
    p="$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")"
    f="$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")"
    passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
echo "tests: $passed passed, $failed failed"
if [ "$status" -eq 0 ] && [ "$passed" -eq 0 ]; then
    echo "No test ran." >&2
    status=1
fi
exit "$status"

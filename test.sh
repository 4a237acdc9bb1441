#!/usr/bin/env bash
# Runs every test of Stickabout, installing what a fresh machine lacks first.
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

# The window test draws under a virtual X server with software OpenGL.
need_packages=()
for package in xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri; do
    dpkg -s "$package" >/dev/null 2>&1 || need_packages+=("$package")
done
if [ ${#need_packages[@]} -gt 0 ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing ${need_packages[*]}"
    apt-get update -qq >/dev/null 2>&1 || true
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_packages[@]}" >/dev/null 2>&1 \
        || echo "could not install ${need_packages[*]}; the window tests will say they are skipped"
fi

results="$(mktemp -d)"
dotnet test Stickabout.slnx --logger "trx;LogFileName=results.trx" --results-directory "$results" "$@"
status=$?

passed=0; failed=0
for trx in "$results"/*.trx; do
    [ -e "$trx" ] || continue
    counters="$(grep -o '<Counters [^>]*>' "$trx" | head -1)"
    p="$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")"
    f="$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")"
    passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
rm -rf "$results"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
exit "$status"

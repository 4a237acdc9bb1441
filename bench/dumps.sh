#!/usr/bin/env bash
# Writes the headless dump of every shipped scene, driven by one walk-about script, into DIR.
# Run it before and after a change that must not change play, then: diff -r BEFORE AFTER
# Usage: bench/dumps.sh DIR [REPO]   (REPO: the checkout to build, this one by default)
set -euo pipefail
out="$(mkdir -p "$1" && cd "$1" && pwd)"
repo="$(cd "${2:-$(dirname "$0")/..}" && pwd)"
dotnet build "$repo/src/desktop" -c Release -v q -nologo >/dev/null
exe="$repo/src/desktop/bin/Release/net10.0/Stickabout"
script="$out/.walk.txt"
cat >"$script" <<'WALK'
5 down Right
90 press Up
140 press Up
200 up Right
205 down LeftControl
215 up LeftControl
230 down Left
260 press Up
300 down Down
330 up Down
380 up Left
390 tap 640 360
400 tap 1180 620
420 down Right
470 press Up
520 up Right
540 touch-down 150 600
560 touch-move 230 600
600 touch-up 230 600
WALK
data="$(mktemp -d)"
for scene in "$repo"/assets/scenes/*.json; do
    name="$(basename "$scene" .json)"
    XDG_DATA_HOME="$data" "$exe" --headless --scene "$name" --frames 660 --seed 3 \
        --script "$script" --dump-state "$out/$name.json" >/dev/null 2>&1 || echo "$name: exit $?"
done
rm -rf "$data" "$script"
echo "$(ls "$out" | wc -l) dumps in $out"

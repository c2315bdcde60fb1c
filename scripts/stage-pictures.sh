#!/usr/bin/env bash
# Retakes the pictures in docs/stages at 480x270 in a window under a virtual display, each run in a
# throwaway data folder with the ads shown inline, so the banner sits where a player sees it.
#   stageNN-start.png  the start panel over the first view (every stage)
#   stageNN-mid.png    about 14 s into the autopilot's drive (career stages 1-15)
# The parking stages' spot pictures are not retaken here (docs/stages/README.md says how they were made).
# usage: scripts/stage-pictures.sh [STAGES...]   (default: 1..30)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
stages=("$@")
[ ${#stages[@]} -gt 0 ] || stages=($(seq 1 30))
out="$PWD/docs/stages"

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A copy of the build, so that a build elsewhere in the tree during the run cannot change what is pictured.
cp -r src/CheckpointDrive/bin/Release/net10.0 "$work/build"

export WORK="$work" OUT="$out"
timeout 3600 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    game() {
        local dll="$1"; shift
        timeout 300 dotnet "$dll" --windowed --size 480x270 --set ads.mode=inline --set log.echo=false "$@" >/dev/null 2>"$WORK/last-run.log" || { cat "$WORK/last-run.log" >&2; exit 1; }
    }
    for n in "$@"; do
        nn=$(printf "%02d" "$n")
        data="$WORK/data-$nn"
        game "$WORK/build/CheckpointDrive.dll" --stage "$n" --frames 30 --data-dir "$data-start" --screenshot "$OUT/stage$nn-start.png"
        if [ "$n" -le 15 ]; then
            printf "%s\n" "wait-until LevelCanvas/StartPanel 5" "click \"START\"" "autopilot on" "wait 14" \
                "screenshot $OUT/stage$nn-mid.png" > "$WORK/mid-$nn.txt"
            game "$WORK/build/CheckpointDrive.dll" --stage "$n" --script "$WORK/mid-$nn.txt" --data-dir "$data-mid"
        fi
        echo "stage $n done"
    done' pictures "${stages[@]}"

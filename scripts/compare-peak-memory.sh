#!/usr/bin/env bash
# Peak resident memory (the kernel's high-water mark, VmHWM) of a windowed run against the floor's
# (bench/FloorWindow), alternating the two inside one virtual display; prints each round and the medians.
# Each round's game starts on a fresh data folder, or on a copy of --data-from DIR (a stage then shows the
# ghost kept there).
# usage: scripts/compare-peak-memory.sh [--rounds N] [--size WxH] [--data-from DIR] -- GAME ARGUMENTS...
#   e.g. scripts/compare-peak-memory.sh --rounds 3 --data-from /tmp/cd-ghost -- --benchmark GameScene --stage 3 --frames 600 --set bench.quality=3
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rounds=3 size=1280x720 from=
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift 2 ;;
        --size) size="$2"; shift 2 ;;
        --data-from) from="$(cd "$2" && pwd)"; shift 2 ;;
        --) shift; break ;;
        *) echo "unknown option $1 (the game's own arguments go after --)" >&2; exit 2 ;;
    esac
done
[ $# -gt 0 ] || { echo "usage: $0 [--rounds N] [--size WxH] [--data-from DIR] -- GAME ARGUMENTS..." >&2; exit 2; }

dotnet build -c Release bench/FloorWindow -nologo -v quiet >/dev/null
dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export ROUNDS="$rounds" SIZE="$size" WORK="$work" FROM="$from"
export FLOOR="$PWD/bench/FloorWindow/bin/Release/net10.0/CheckpointDrive.FloorWindow" GAME="$PWD/src/CheckpointDrive/bin/Release/net10.0/CheckpointDrive"
timeout 3600 xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
    set -euo pipefail
    # The high-water mark is read until the process ends; the last reading is its peak.
    peak() {
        "$@" >/dev/null 2>&1 </dev/null &
        local pid=$! hwm=0 read
        while kill -0 "$pid" 2>/dev/null; do
            read=$(awk "/^VmHWM/ { print \$2 }" "/proc/$pid/status" 2>/dev/null || true)
            [ -n "$read" ] && hwm=$read
            sleep 0.2
        done
        wait "$pid" || true
        echo $((hwm / 1024))
    }
    for round in $(seq 1 "$ROUNDS"); do
        data="$WORK/round-$round"
        mkdir -p "$data"
        if [ -n "$FROM" ]; then cp -r "$FROM"/. "$data" && rm -f "$data/instance.lock"; fi
        floor=$(peak "$FLOOR" --size "$SIZE" --frames 600)
        scene=$(peak "$GAME" --windowed --size "$SIZE" --data-dir "$data" --set log.echo=false "$@")
        echo "round $round: floor $floor MB, scene $scene MB"
    done' compare "$@" | tee "$work/rounds"
for column in 4 7; do
    awk -v c="$column" "{ print \$c }" "$work/rounds" | sort -n | awk -v c="$column" '{ v[NR] = $1 } END { printf "median peak of the %s: %d MB\n", c == 4 ? "floor" : "scene", v[int((NR + 1) / 2)] }'
done

#!/usr/bin/env bash
# Compares a scene's frame in the window with the floor's (bench/FloorWindow: a window that only clears and
# draws its frame rate), alternating the two inside one virtual display, so both see the same load of a
# shared machine; prints each round's ratio and the median.
# Each round's game starts on a fresh data folder, or on a copy of --data-from DIR (records and ghosts, so a
# stage shows its ghost).
# usage: scripts/compare-with-floor.sh [--rounds N] [--size WxH] [--frames N] [--data-from DIR] -- BENCHMARK ARGUMENTS...
#   e.g. scripts/compare-with-floor.sh --rounds 3 -- --benchmark GameScene --stage 3 --set bench.quality=3
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rounds=3 size=1280x720 frames=1500 from=
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift 2 ;;
        --size) size="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        --data-from) from="$(cd "$2" && pwd)"; shift 2 ;;
        --) shift; break ;;
        *) echo "unknown option $1 (the benchmark's own arguments go after --)" >&2; exit 2 ;;
    esac
done
[ $# -gt 0 ] || { echo "usage: $0 [--rounds N] [--size WxH] [--frames N] [--data-from DIR] -- BENCHMARK ARGUMENTS..." >&2; exit 2; }

dotnet build -c Release bench/FloorWindow -nologo -v quiet >/dev/null
dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export ROUNDS="$rounds" SIZE="$size" FRAMES="$frames" WORK="$work" FROM="$from"
timeout 3600 xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
    set -euo pipefail
    mean() { sed -n "s/.*, mean \([0-9.]*\) us.*/\1/p" | head -1; }
    for round in $(seq 1 "$ROUNDS"); do
        if [ -n "$FROM" ]; then
            mkdir -p "$WORK/round-$round" && cp -r "$FROM"/. "$WORK/round-$round" && rm -f "$WORK/round-$round/instance.lock"
        fi
        floor=$(dotnet run -c Release --no-build --project bench/FloorWindow -- --size "$SIZE" --frames "$FRAMES" | mean)
        # A scene that allocates exits 1 yet is still timed; its line says how many bytes.
        out=$(dotnet run -c Release --no-build --project src/CheckpointDrive -- --windowed --size "$SIZE" --frames "$FRAMES" \
            --data-dir "$WORK/round-$round" --set log.echo=false "$@" 2>&1 || true)
        echo "$out" | grep "^benchmark" >&2 || { echo "$out" >&2; exit 1; }
        scene=$(echo "$out" | mean)
        awk -v r="$round" -v f="$floor" -v s="$scene" "BEGIN { printf \"round %d: floor %.1f us, scene %.1f us, ratio %.2f\n\", r, f, s, s / f }"
    done' compare "$@" | tee "$work/rounds"
awk '{ print $NF }' "$work/rounds" | sort -n | awk '{ v[NR] = $1 } END { printf "median ratio to the floor: %.2f\n", v[int((NR + 1) / 2)] }'

#!/usr/bin/env bash
# Compares two stages' frames in the window, alternating them inside one virtual display so that both see
# the same load of a shared machine; prints each round's frames per second and the ratio of the second
# stage's rate to the first's, and the median ratio.
# usage: scripts/compare-stages.sh [--rounds N] [--size WxH] [--frames N] STAGE_A STAGE_B [-- MORE BENCHMARK ARGUMENTS...]
#   e.g. scripts/compare-stages.sh 3 15 -- --set bench.quality=3 --set bench.ahead=120
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rounds=3 size=1280x720 frames=3000
while [ $# -gt 0 ]; do
    case "$1" in
        --rounds) rounds="$2"; shift 2 ;;
        --size) size="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        *) break ;;
    esac
done
[ $# -ge 2 ] || { echo "usage: $0 [--rounds N] [--size WxH] [--frames N] STAGE_A STAGE_B [-- MORE BENCHMARK ARGUMENTS...]" >&2; exit 2; }
first="$1" second="$2"
shift 2
[ "${1:-}" = "--" ] && shift

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export ROUNDS="$rounds" SIZE="$size" FRAMES="$frames" WORK="$work" FIRST="$first" SECOND="$second"
timeout 3600 xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
    set -euo pipefail
    fps() { sed -n "s/^benchmark.*frames, \([0-9.]*\) frames\/s.*/\1/p" | head -1; }
    run() {
        local out
        # A stage that allocates exits 1 yet is still timed; its line says how many bytes.
        out=$(dotnet run -c Release --no-build --project src/CheckpointDrive -- --benchmark GameScene --stage "$1" --windowed \
            --size "$SIZE" --frames "$FRAMES" --data-dir "$WORK/stage-$1-$2" --set log.echo=false "${@:3}" 2>&1 || true)
        echo "$out" | grep "^benchmark" >&2 || { echo "$out" >&2; exit 1; }
        echo "$out" | fps
    }
    for round in $(seq 1 "$ROUNDS"); do
        a=$(run "$FIRST" "$round" "$@")
        b=$(run "$SECOND" "$round" "$@")
        awk -v r="$round" -v a="$a" -v b="$b" -v sa="$FIRST" -v sb="$SECOND" \
            "BEGIN { printf \"round %d: stage %s %.0f fps, stage %s %.0f fps, ratio %.2f\n\", r, sa, a, sb, b, b / a }"
    done' compare "$@" | tee "$work/rounds"
awk '{ print $NF }' "$work/rounds" | sort -n | awk '{ v[NR] = $1 } END { printf "median ratio: %.2f\n", v[int((NR + 1) / 2)] }'

#!/usr/bin/env bash
# Retakes the pictures in docs/stages at 480x270 in a window under a virtual display, each run in a
# throwaway data folder with the ads shown inline, so the banner sits where a player sees it.
#   stageNN-start.png  the start panel over the first view (every stage)
#   stageNN-mid.png    about 14 s into the autopilot's drive (career stages 1-15)
#   stageNN-spot.png   the car parked in its bay, as the camera that takes over once it has parked shows it,
#                      from a start 40 m before the spot along the road (parking stages 16-28 and 30); a key
#                      pressed once hides the on-screen pedals, as the keyboard driver sees it
# Stage 29's ramp and deck pictures are taken by hand (docs/stages/README.md says how).
# usage: scripts/stage-pictures.sh [--only start|mid|spot] [STAGES...]   (default: every kind, 1..30)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
only=""
if [ "${1:-}" = "--only" ]; then
    only="$2"
    shift 2
fi
stages=("$@")
[ ${#stages[@]} -gt 0 ] || stages=($(seq 1 30))
out="$PWD/docs/stages"

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A copy of the build, so that a build elsewhere in the tree during the run cannot change what is pictured.
cp -r src/CheckpointDrive/bin/Release/net10.0 "$work/build"

# Moves a stage's spawn point onto the road, the given metres before the point of the road nearest the spot,
# facing along the road; prints the changed stage file.
cat > "$work/spawn-before-spot.py" <<'PY'
import json, math, sys
stage = json.load(open(sys.argv[1]))
back = float(sys.argv[2])
points = [tuple(p) for p in stage["road"]["points"]]
sx, sz = stage["parkingSpot"]["position"][0], stage["parkingSpot"]["position"][2]
best = None
for i in range(len(points) - 1):
    (ax, az), (bx, bz) = points[i], points[i + 1]
    dx, dz = bx - ax, bz - az
    length2 = dx * dx + dz * dz
    t = 0.0 if length2 == 0 else max(0.0, min(1.0, ((sx - ax) * dx + (sz - az) * dz) / length2))
    px, pz = ax + t * dx, az + t * dz
    d = math.hypot(sx - px, sz - pz)
    if best is None or d < best[0]:
        best = (d, i, px, pz)
_, i, x, z = best
while True:
    ax, az = points[i]
    step = math.hypot(x - ax, z - az)
    if step >= back or i == 0:
        f = min(1.0, back / step) if step > 0 else 0.0
        nx, nz = x + (ax - x) * f, z + (az - z) * f
        heading = math.degrees(math.atan2(x - ax, z - az)) % 360
        break
    back -= step
    x, z = ax, az
    i -= 1
stage["spawn"] = {"position": [round(nx, 2), 0, round(nz, 2)], "yaw": round(heading, 2)}
json.dump(stage, sys.stdout, indent=2)
PY

export WORK="$work" OUT="$out" ONLY="$only"
timeout 5400 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    game() {
        local dll="$1"; shift
        timeout 300 dotnet "$dll" --windowed --size 480x270 --set ads.mode=inline --set log.echo=false "$@" >/dev/null 2>"$WORK/last-run.log" || { cat "$WORK/last-run.log" >&2; exit 1; }
    }
    wanted() { [ -z "$ONLY" ] || [ "$ONLY" = "$1" ]; }
    dll="$WORK/build/CheckpointDrive.dll"
    for n in "$@"; do
        nn=$(printf "%02d" "$n")
        data="$WORK/data-$nn"
        if wanted start; then
            game "$dll" --stage "$n" --frames 30 --data-dir "$data-start" --screenshot "$OUT/stage$nn-start.png"
        fi
        if [ "$n" -le 15 ] && wanted mid; then
            printf "%s\n" "wait-until LevelCanvas/StartPanel 5" "click \"START\"" "autopilot on" "wait 14" \
                "screenshot $OUT/stage$nn-mid.png" > "$WORK/mid-$nn.txt"
            game "$dll" --stage "$n" --script "$WORK/mid-$nn.txt" --data-dir "$data-mid"
        fi
        if [ "$n" -ge 16 ] && [ "$n" -ne 29 ] && wanted spot; then
            # The stage file of the copied build gets a spawn point 40 m before the spot for this run only.
            stage_file="$WORK/build/content/stages/stage$nn.json"
            cp "$stage_file" "$WORK/stage$nn.json"
            python3 "$WORK/spawn-before-spot.py" "$WORK/stage$nn.json" 40 > "$stage_file"
            # 5.5 s after parking the circling camera looks at the bay from the lane, half a second before the
            # complete panel comes up; earlier it passes over the kerb and the parked cars beside the bay.
            printf "%s\n" "wait-until LevelCanvas/StartPanel 5" "click \"START\"" "autopilot on" "press C" "wait-until Fireworks 120" \
                "wait 5.5" "screenshot $OUT/stage$nn-spot.png" > "$WORK/spot-$nn.txt"
            game "$dll" --stage "$n" --script "$WORK/spot-$nn.txt" --data-dir "$data-spot"
            cp "$WORK/stage$nn.json" "$stage_file"
        fi
        echo "stage $n done"
    done' pictures "${stages[@]}"

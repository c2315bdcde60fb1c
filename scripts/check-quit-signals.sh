#!/usr/bin/env bash
# Starts the game headless on a stage, sends it SIGTERM (then, in a second run, SIGINT) once it has saved,
# and checks that the signal is a quit: exit code 0, the quit in the device log, the saved game readable, and
# every analytics line whole. Before signals were handled, the process died at once (exit 143 or 130).
set -euo pipefail
set -m # background jobs get their own process group, so SIGINT reaches them
cd "$(dirname "${BASH_SOURCE[0]}")/.."
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
# The executable itself, not through "dotnet run", which would stand between the signal and the game.
game=(src/CheckpointDrive/bin/Release/net10.0/CheckpointDrive)
# A shell started in the background hands its jobs SIGINT ignored, and the game rightly keeps a signal that
# whoever started it chose to ignore. Start it with both signals at their defaults, as a terminal would, so
# the check does not depend on how it was started itself.
if ! env --default-signal=INT true 2>/dev/null; then
    echo "this check needs env --default-signal (GNU coreutils 8.31 or later)"; exit 1
fi
game=(env --default-signal=INT,TERM "${game[@]}")
failed=0
for signal in TERM INT; do
    data="$work/$signal"
    "${game[@]}" --headless --set log.echo=false --data-dir "$data" --stage 1 >"$work/$signal.out" 2>&1 &
    pid=$!
    for _ in $(seq 300); do
        [ -s "$data/preferences.json" ] && [ -s "$data/analytics/service.jsonl" ] && break
        sleep 0.1
    done
    kill "-$signal" "$pid"
    for _ in $(seq 300); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -0 "$pid" 2>/dev/null && { echo "SIG$signal: still running 30 s after the signal"; kill -KILL "$pid"; }
    set +e
    wait "$pid"
    code=$?
    set -e
    problems=()
    [ "$code" -eq 0 ] || problems+=("exit code $code")
    grep -q "SIG$signal received; quitting" "$data/logs/device.log" || problems+=("no quit in the device log")
    python3 -c 'import json,sys; json.load(open(sys.argv[1]))' "$data/preferences.json" || problems+=("the saved game cannot be read")
    python3 - "$data"/analytics/*.jsonl <<'PY' || problems+=("an analytics line is not whole")
import json, sys
for path in sys.argv[1:]:
    text = open(path).read()
    assert text.endswith("\n"), path
    for line in text.splitlines():
        json.loads(line)
PY
    if [ "${#problems[@]}" -eq 0 ]; then
        echo "SIG$signal: a quit (exit 0, store and analytics written)"
    else
        echo "SIG$signal: ${problems[*]}"; cat "$work/$signal.out"; failed=1
    fi
done
exit "$failed"

#!/usr/bin/env bash
# Runs the whole test suite RUNS times in a row (20 unless given) against the current build, stopping at the
# first failing run and printing its failed tests. A test that depends on timing, on the thread pool or on
# what else the machine is doing fails now and then on a loaded machine, and one green run does not show it;
# run this beside a windowed game (or other builds) to load the machine on purpose.
# Usage: scripts/check-tests-repeat.sh [RUNS]   (build first: dotnet build CheckpointDrive.slnx)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
runs="${1:-20}"
[[ "$runs" =~ ^[1-9][0-9]*$ ]] || { echo "RUNS must be a whole number above 0, not '$runs'" >&2; exit 2; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for ((run = 1; run <= runs; run++)); do
    started=$SECONDS
    load="$(cut -d' ' -f1-3 /proc/loadavg)"
    if dotnet test CheckpointDrive.slnx --no-build >"$work/run$run.log" 2>&1; then
        echo "run $run/$runs passed in $((SECONDS - started)) s (load average at its start: $load, at its end: $(cut -d' ' -f1-3 /proc/loadavg))"
        continue
    fi
    echo "run $run/$runs FAILED after $((SECONDS - started)) s (load average at its start: $load); failed tests:"
    grep -E '^\s+Failed |^\s*Error Message:' -A3 "$work/run$run.log" | head -80 || tail -40 "$work/run$run.log"
    exit 1
done
echo "all $runs runs passed"

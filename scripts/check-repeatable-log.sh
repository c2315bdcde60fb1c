#!/usr/bin/env bash
# Runs the same script headless three times, each on an empty data folder, and checks that the game's log is
# the same every time and that the ad networks answered within it: their delays count on the game's clock
# when headless. Before, they counted real time while the headless clock ran far faster, so a script saw no
# ad, or saw one at a different moment in every run.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
game=(src/CheckpointDrive/bin/Release/net10.0/CheckpointDrive)
for run in 1 2 3; do
    "${game[@]}" --headless --data-dir "$work/data$run" --stage 1 --script scripts/ad-over-leaving-level.txt >"$work/log$run" 2>&1 \
        || { echo "run $run: the script failed"; tail -5 "$work/log$run"; exit 1; }
done

grep -q "Modal layer up: Vexel full-screen ad" "$work/log1" || { echo "no full-screen ad came up"; exit 1; }
for run in 2 3; do
    diff -q "$work/log1" "$work/log$run" >/dev/null || { echo "run $run logged differently:"; diff "$work/log1" "$work/log$run" | head -20; exit 1; }
done
echo "repeatable: three runs, $(wc -l <"$work/log1") log lines each, the same every time, a full-screen ad among them"

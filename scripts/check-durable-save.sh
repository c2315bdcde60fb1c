#!/usr/bin/env bash
# Traces the game's system calls through a first run and checks that every save is made durable: written to
# a temporary file of its own, flushed, renamed over preferences.json, and then the data folder synced, so a
# power loss right after a save cannot take the rename back. Needs strace; exit 0 when every save holds.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
command -v strace >/dev/null || { echo "SKIPPED: no strace on this machine"; exit 0; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
# One file a thread (-ff), so no call is split in two by another thread's.
strace -ff -qq -e trace=openat,fsync,rename,renameat,renameat2 -o "$work/trace" \
    dotnet run -c Release --no-build --project src/CheckpointDrive -- \
    --headless --set log.echo=false --data-dir "$work/data" --script scripts/first-run.txt >/dev/null

awk -v folder="$work/data" '
    # Per thread: the temporary file last flushed, whether a rename over the store waits for its folder sync.
    /openat\(/ && index($0, folder "/preferences.json.tmp") { match($0, /= [0-9]+$/); fd[FILENAME] = substr($0, RSTART + 2); flushed[FILENAME] = 0 }
    /fsync\(/ { match($0, /fsync\([0-9]+/); n = substr($0, RSTART + 6, RLENGTH - 6); if (n == fd[FILENAME]) flushed[FILENAME] = 1; if (n == dirfd[FILENAME] && pending[FILENAME]) { pending[FILENAME] = 0; synced++ } }
    /rename/ && index($0, "\"" folder "/preferences.json\")") {
        renames++
        if (!flushed[FILENAME]) { print "a save was renamed into place before it was flushed: " $0; bad = 1 }
        if (pending[FILENAME]) { print "a save was renamed before the previous one was synced: " $0; bad = 1 }
        pending[FILENAME] = 1
        if (index($0, folder "/preferences.json.tmp-") == 0) { print "a save shares a fixed temporary name: " $0; bad = 1 }
    }
    /openat\(/ && index($0, "\"" folder "\", O_RDONLY)") { match($0, /= [0-9]+$/); dirfd[FILENAME] = substr($0, RSTART + 2) }
    END {
        for (t in pending) if (pending[t]) { print "the data folder was not synced after the last save"; bad = 1 }
        if (renames == 0) { print "no save was seen"; bad = 1 }
        printf "%d saves, %d folder syncs after them\n", renames, synced
        exit bad
    }' "$work"/trace.*

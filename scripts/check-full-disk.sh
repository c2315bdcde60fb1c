#!/usr/bin/env bash
# Plays stage 1 to its finish on a data folder whose disk is full, and checks that the game carries on and
# loses nothing: exit code 0, the save from before the disk filled up unchanged, and the device log's
# failure said once on standard error. Needs root to mount a small disk of its own; skipped otherwise.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
work="$(mktemp -d)"
disk="$work/disk"
mkdir -p "$disk"
if ! mount -t tmpfs -o size=1m tmpfs "$disk" 2>/dev/null; then
    echo "SKIPPED: cannot mount a small disk here"; rm -rf "$work"; exit 0
fi
trap 'umount "$disk"; rm -rf "$work"' EXIT

dotnet build -c Release src/CheckpointDrive -nologo -v quiet >/dev/null
game=(src/CheckpointDrive/bin/Release/net10.0/CheckpointDrive --headless --set log.echo=false --data-dir "$disk/data")
"${game[@]}" --stage 1 --frames 120 >/dev/null
cp "$disk/data/preferences.json" "$work/before.json"
# The log's last page has room for a few lines more: ending it on a page boundary makes its next line need a new one.
log="$disk/data/logs/device.log"
truncate -s $(( ($(stat -c %s "$log") / 4096 + 1) * 4096 )) "$log"
dd if=/dev/zero of="$disk/filler" bs=4k status=none 2>/dev/null || true

set +e
"${game[@]}" --stage 1 --script scripts/stage1-autoplay.txt >"$work/out" 2>"$work/err"
code=$?
set -e
problems=()
[ "$code" -eq 0 ] || problems+=("exit code $code")
cmp -s "$work/before.json" "$disk/data/preferences.json" || problems+=("the save from before changed")
said=$(grep -c "Device log: cannot write" "$work/err" || true)
[ "$said" -eq 1 ] || problems+=("the device log's failure was said $said times on standard error")
if [ "${#problems[@]}" -ne 0 ]; then
    echo "full disk: ${problems[*]}"; cat "$work/err"; tail -5 "$disk/data/logs/device.log"; ls -la "$disk/data"; df "$disk"; exit 1
fi
echo "full disk: stage 1 cleared, exit 0, the old save intact, the log's failure said once"

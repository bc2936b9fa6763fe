#!/usr/bin/env bash
# Kills the game (SIGKILL) at random moments of a loop that saves every few frames, KILLS times, and
# after every kill checks that the save and its backup both read, that nothing was kept aside as
# unreadable, and that the saved coins never went down (no completed progress lost).
# Usage: tools/SaveProbe/kill-loop.sh [KILLS]   (builds the game and the probe in Release first)
set -u
KILLS=${1:-300}
ROOT=$(cd "$(dirname "$0")/../.." && pwd)
WORK=$(mktemp -d)
DATA=$WORK/data
LOOP=$WORK/save-loop.txt
dotnet build "$ROOT/src/Cratelore.Desktop" -c Release -v q >/dev/null && dotnet build "$ROOT/tools/SaveProbe" -c Release -v q >/dev/null || exit 2
GAME="$ROOT/src/Cratelore.Desktop/bin/Release/net10.0/Cratelore.Desktop.dll"
PROBE="$ROOT/tools/SaveProbe/bin/Release/net10.0/SaveProbe.dll"
for i in $(seq 1 5000); do printf 'press MiningButton\nfocus lose\nfocus gain\n'; done > "$LOOP"
printf 'focus lose\nfocus gain\nfocus lose\nquit\n' > "$WORK/first.txt"
dotnet "$GAME" --headless --data-dir "$DATA" --script "$WORK/first.txt" >/dev/null 2>&1

good=0; bad=0; lost=0; last=0
for k in $(seq 1 "$KILLS"); do
  dotnet "$GAME" --headless --data-dir "$DATA" --script "$LOOP" --seed "$k" >/dev/null 2>"$WORK/stderr" &
  pid=$!
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.5 + r / 32767 * 2.0 }')"
  kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  if dotnet "$PROBE" check "$DATA" >"$WORK/check"; then good=$((good + 1)); else bad=$((bad + 1)); echo "kill $k: $(cat "$WORK/check")"; fi
  coins=$(sed -n 's/.*coins \([0-9-]*\)$/\1/p' "$WORK/check")
  if [[ "$coins" =~ ^[0-9]+$ ]]; then
    if (( coins < last )); then lost=$((lost + 1)); echo "kill $k: coins went down from $last to $coins"; fi
    last=$coins
  fi
done
echo "kills $KILLS: save and backup readable after $good, not after $bad; saved coins went down after $lost; last saved coins $last"
rm -rf "$WORK"
(( bad == 0 && lost == 0 ))

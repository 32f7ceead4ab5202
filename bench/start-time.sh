#!/usr/bin/env bash
# How soon the game shows its first frame and takes its first move, as a player starts it: each run starts the game
# on the first level (--scene Game) with a fresh data folder, presses Enter from the start on, and times from just
# before the start to the first frame ("First frame drawn" in the log) and to the first Enter the board acts on
# (it lifts the tutorial's bottle and logs "Target Position"). Figures are upper bounds, polled every few ms.
#
#   bench/start-time.sh [runs, default 5] [-- command that starts the game, default the published linux-x64 build]
#
#   tools/publish.sh linux-x64 && bench/start-time.sh
#   bench/start-time.sh 5 -- dotnet run --project game --
#
# Without DISPLAY it starts an Xvfb server of its own (software GL, like CI).
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-5}
shift || true
if [ "${1:-}" = "--" ]; then shift; fi
if [ $# -eq 0 ]; then
  version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' game/Huewright.Game.csproj)
  program="artifacts/publish/huewright-$version-linux-x64/Huewright"
  if [ ! -x "$program" ]; then
    echo "start-time.sh: no published build at $program; run tools/publish.sh linux-x64 first" >&2
    exit 1
  fi
  set -- "$program"
fi

cleanup=()
trap 'for c in "${cleanup[@]}"; do eval "$c"; done' EXIT
if [ -z "${DISPLAY:-}" ]; then
  exec 3< <(Xvfb -displayfd 4 -screen 0 1366x768x24 -nolisten tcp 4>&1 2>/dev/null)
  xvfb_pid=$!
  cleanup+=("kill $xvfb_pid 2>/dev/null || true")
  read -r -t 10 display <&3
  export DISPLAY=":$display"
fi

now_ms() { echo $(($(date +%s%N) / 1000000)); }

frames=() plays=()
for run in $(seq 1 "$runs"); do
  data=$(mktemp -d)
  log="$data/huewright.log"
  # The pointer rests over the middle of the screen, where the window opens, so the window has the keyboard.
  xdotool mousemove 683 384
  start=$(now_ms)
  HUEWRIGHT_DATA_DIR="$data" "$@" --scene Game >/dev/null 2>&1 &
  game=$!
  frame="" play=""
  while [ -z "$play" ]; do
    if ! kill -0 "$game" 2>/dev/null; then
      echo "start-time.sh: the game ended before its first move; its log:" >&2
      cat "$log" >&2 || true
      exit 1
    fi
    if [ $(($(now_ms) - start)) -gt 60000 ]; then
      echo "start-time.sh: no first move within 60 s" >&2
      kill -TERM "$game"
      exit 1
    fi
    xdotool key Return 2>/dev/null || true
    if [ -z "$frame" ] && grep -q "First frame drawn" "$log" 2>/dev/null; then frame=$(($(now_ms) - start)); fi
    if grep -q "Target Position" "$log" 2>/dev/null; then
      play=$(($(now_ms) - start))
      if [ -z "$frame" ]; then frame=$play; fi
    fi
  done
  kill -TERM "$game"
  wait "$game" || true
  rm -rf "$data"
  echo "run $run: first frame $frame ms, first move $play ms"
  frames+=("$frame")
  plays+=("$play")
done

summary() {
  local sorted
  sorted=$(printf '%s\n' "$@" | sort -n)
  echo "min $(echo "$sorted" | head -n 1) ms, median $(echo "$sorted" | sed -n "$((($# + 1) / 2))p") ms, max $(echo "$sorted" | tail -n 1) ms"
}
echo "first frame: $(summary "${frames[@]}")"
echo "first move:  $(summary "${plays[@]}")"

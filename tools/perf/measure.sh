#!/usr/bin/env bash
# Measures the release build under a virtual display: time to the first frame and to the interactive menu,
# resident memory at 10 s and 30 s, idle CPU on the menu (at 30 s and after a minute without input), and how
# long a tap takes to show the next screen (a room's game selection) and a game. Prints the median of N runs.
#
#   tools/perf/measure.sh [-n RUNS] [--quick] [--shots DIR] [--no-build] [--published]
#
# MEASURE_STATS=1 adds the game's --stats report (slow frames listed) to stderr; MEASURE_GAMES=N leaves and opens
# the game again until N games were opened and lists resident memory after each (MEASURE_HOME, MEASURE_LEAVE: the home button and the
# tick that confirms leaving).
#
# --quick skips the minute-long idle wait. --published measures `dotnet publish -c Release` output (precompiled
# code, as shipped) instead of the build folder. MEASURE_KEEP=1 keeps each run's data folder and timing log. MEASURE_ROOM / MEASURE_CARD ("x,y" in window pixels) choose what
# is tapped: by default the puzzle tower and the first game card of its row.
set -euo pipefail

runs=5
build=1
published=0
shots=""
export MEASURE_LONG_IDLE=1
while [[ $# -gt 0 ]]; do
  case "$1" in
    -n) runs="$2"; shift 2 ;;
    --quick) MEASURE_LONG_IDLE=0; shift ;;
    --shots) shots="$2"; shift 2 ;;
    --no-build) build=0; shift ;;
    --published) published=1; shift ;;
    -h|--help) sed -n '2,9p' "$0"; exit 0 ;;
    *) echo "measure.sh: unknown option '$1'" >&2; exit 2 ;;
  esac
done

here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
for tool in Xvfb xdotool python3; do
  command -v "$tool" >/dev/null || { echo "measure.sh: '$tool' is needed (apt-get install xvfb xdotool python3)" >&2; exit 1; }
done
# MEASURE_BINARY measures another build (e.g. a copy of an older one, with ZIBBIES_CONTENT set).
binary="${MEASURE_BINARY:-$root/src/Zibbies.App/bin/Release/net10.0/Zibbies}"
if [[ $published == 1 ]]; then
  out="$(mktemp -d)"
  dotnet publish "$root/src/Zibbies.App" -c Release -o "$out" -nologo -v quiet >/dev/null
  binary="$out/Zibbies"
  export ZIBBIES_CONTENT="${ZIBBIES_CONTENT:-$root/content}"
elif [[ $build == 1 ]]; then
  dotnet build "$root/src/Zibbies.App" -c Release -nologo -v quiet >/dev/null
fi
[[ -x "$binary" ]] || { echo "measure.sh: no release build at $binary" >&2; exit 1; }
[[ -n "$shots" ]] && mkdir -p "$shots"

# A display number nobody else uses on this machine.
display=$(( 100 + RANDOM % 800 ))
while [[ -e /tmp/.X11-unix/X$display || -e /tmp/.X$display-lock ]]; do display=$(( display + 1 )); done
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null || true' EXIT
sleep 1

results="$(mktemp)"
for i in $(seq 1 "$runs"); do
  shot_dir=""
  [[ -n "$shots" && $i == 1 ]] && shot_dir="$shots"
  if python3 "$here/measure_run.py" "$binary" ":$display" "$shot_dir" >"$results.run"; then
    cat "$results.run" >>"$results"
    echo "run $i of $runs: $(cat "$results.run")" >&2
  else
    echo "run $i of $runs failed (see above); its figures are left out" >&2
  fi
done
python3 "$here/median.py" "$results"

#!/usr/bin/env bash
# Window figures of Release builds side by side, alternating build by build on every step so
# that a busy machine weighs on all alike, with an empty MonoGame window (bench/FloorWindow: one
# textured quad a frame) run in the same rounds as the floor. Every window figure is printed
# also as a ratio to the floor's figure of the same round. Each argument is a folder holding a
# built Alefba.Desktop (bin/Release/net10.0 or a published folder); the display must be running.
#   DISPLAY=:44 bench/window-compare.sh /tmp/perf-base/src/Alefba.Desktop/bin/Release/net10.0 src/Alefba.Desktop/bin/Release/net10.0
# FRAMES (default 20000) sets the length of the two autoplay runs; OUT the folder for logs;
# ONLY=start measures only the start-up (first frame, second start), ONLY=game60 or
# ONLY=journey only that autoplay run (with its floor run); FLOOR a folder holding a
# built FloorWindow (default: bench/FloorWindow's Release build, built when missing; give a
# published one, `dotnet publish bench/FloorWindow -c Release -r linux-x64 -o DIR`, beside
# published games). A figure a build does not write is printed as "not written".
set -uo pipefail
FRAMES=${FRAMES:-20000}
OUT=${OUT:-$(mktemp -d /tmp/alefba-compare.XXXX)}
mkdir -p "$OUT"
export ALSOFT_DRIVERS=null
: "${DISPLAY:?set DISPLAY to a running X server (Xvfb :NN -screen 0 1280x720x24)}"
here=$(cd "$(dirname "$0")" && pwd)
FLOOR=${FLOOR:-$here/FloorWindow/bin/Release/net10.0}
if [[ ! -x $FLOOR/FloorWindow ]]; then
  dotnet build "$here/FloorWindow" -c Release >"$OUT/floor-build.log" 2>&1 || { echo "the floor window does not build: $OUT/floor-build.log" >&2; exit 1; }
fi
builds=("$@")
(( ${#builds[@]} )) || { echo "usage: $0 BUILD_DIR..." >&2; exit 2; }
echo "results in $OUT"

now() { date +%s.%N; }
since() { awk -v a="$1" -v b="$(now)" 'BEGIN { printf "%.3f", b - a }'; }
load() { uptime | sed 's/.*load average: /load /'; }

# The value after NAME in a --stats line, or "not written" when the build does not write it.
field() { # name line
  awk -v n="$1" '{ for (i = 1; i < NF; i++) if ($i == n) { print $(i + 1); found = 1; exit } } END { if (!found) print "not written" }' <<<"$2"
}
# a / b to two decimals, or "n/a" when either is not a number or b is 0.
ratio() {
  awk -v a="$1" -v b="$2" 'BEGIN { if (a ~ /^[0-9.]+$/ && b ~ /^[0-9.]+$/ && b + 0 > 0) printf "%.2fx", a / b; else print "n/a" }'
}

# One run of FRAMES updates; leaves "$OUT/NAME.figures" with one "key value" a line:
# drawn per update, the interval between drawn frames, CPU per drawn frame, peak resident set.
run_window() { # name program args...
  local name=$1 program=$2; shift 2
  local before; before=$(load)
  /usr/bin/time -v -o "$OUT/$name.time" "$program" "$@" --frames "$FRAMES" --stats >"$OUT/$name.out" 2>"$OUT/$name.err"
  local line; line=$(grep '^frames' "$OUT/$name.out" | tail -1)
  local frames drawn cpu rss
  frames=$(field frames "$line"); drawn=$(field drawn "$line")
  cpu=$(awk -F: '/User time|System time/ { s += $2 } END { printf "%.3f", s }' "$OUT/$name.time")
  rss=$(awk -F: '/Maximum resident/ { printf "%.0f", $2 / 1024 }' "$OUT/$name.time")
  {
    echo "frames $frames"
    echo "drawn $drawn"
    echo "drawn_per_update $(awk -v d="$drawn" -v f="$frames" 'BEGIN { if (d ~ /^[0-9]+$/ && f > 0) printf "%.3f", d / f; else print "not written" }')"
    for k in interval_p50_ms interval_p99_ms interval_max_ms over_16_7ms over_33ms process_alloc_bytes_per_frame gc draw_calls_per_frame full_window_layers_per_frame p99_ms alloc_bytes_per_frame play_frames play_alloc_bytes_per_frame; do
      echo "$k $(field "$k" "$line")"
    done
    echo "cpu_ms_per_drawn_frame $(awk -v c="$cpu" -v d="$drawn" 'BEGIN { if (d ~ /^[0-9]+$/ && d > 0) printf "%.2f", c * 1000 / d; else print "not written" }')"
    echo "cpu_ms_per_update $(awk -v c="$cpu" -v f="$frames" 'BEGIN { if (f ~ /^[0-9]+$/ && f > 0) printf "%.2f", c * 1000 / f; else print "not written" }')"
    echo "peak_rss_mb $rss"
    echo "uptime_before $before"
  } >"$OUT/$name.figures"
}

fig() { awk -v k="$1" '$1 == k { $1 = ""; sub(/^ /, ""); print; exit }' "$OUT/$2.figures"; }

# A game run beside the floor run of the same round: each figure, and its ratio to the floor's.
report_window() { # name floor-name
  local name=$1 floor=$2
  printf '%-22s' "$name"
  for k in frames drawn drawn_per_update interval_p50_ms interval_p99_ms interval_max_ms over_16_7ms over_33ms cpu_ms_per_drawn_frame cpu_ms_per_update peak_rss_mb; do
    local v f; v=$(fig "$k" "$name"); f=$(fig "$k" "$floor")
    case $k in
      frames|drawn|over_*) printf ' %s %s' "$k" "$v" ;;
      *) printf ' %s %s (%s)' "$k" "$v" "$(ratio "$v" "$f")" ;;
    esac
  done
  printf ' process_alloc_bytes_per_frame %s play_frames %s play_alloc_bytes_per_frame %s (floor %s) gc %s draw_calls_per_frame %s full_window_layers_per_frame %s' \
    "$(fig process_alloc_bytes_per_frame "$name")" "$(fig play_frames "$name")" "$(fig play_alloc_bytes_per_frame "$name")" "$(fig play_alloc_bytes_per_frame "$floor")" \
    "$(fig gc "$name")" "$(fig draw_calls_per_frame "$name")" "$(fig full_window_layers_per_frame "$name")"
  # The longest frame of the game's own work after the first, from its "Long frame" lines
  # (written with --stats for every frame over 25 ms); a build that writes neither those lines
  # nor the interval figures has nothing to say here.
  local later; later=$(grep -o 'Long frame: [0-9.]* ms at frame [0-9]* in [A-Za-z]*' "$OUT/$name.data/alefba.log" 2>/dev/null \
    | awk '$7 > 1 && $3 > m { m = $3; w = "frame " $7 " in " $9 } END { if (m) print m " (" w ")" }')
  if [[ -z $later ]]; then
    if [[ $(fig interval_max_ms "$name") == "not written" ]]; then later="not written"; else later="none over 25 ms"; fi
  fi
  printf ' longest_own_work_after_frame_1_ms %s [%s]\n' "$later" "$(fig uptime_before "$name")"
}

report_floor() { # name
  printf '%-22s' "$1"
  for k in frames drawn drawn_per_update interval_p50_ms interval_p99_ms interval_max_ms over_16_7ms over_33ms cpu_ms_per_drawn_frame cpu_ms_per_update peak_rss_mb process_alloc_bytes_per_frame play_frames play_alloc_bytes_per_frame gc; do
    printf ' %s %s' "$k" "$(fig "$k" "$1")"
  done
  printf ' [%s]\n' "$(fig uptime_before "$1")"
}

# Launch to exit with --frames 1: an upper bound of the time to the first drawn frame (it also
# counts closing the window), plus the program's own figure ("First frame drawn N ms after
# launch", in the game's log or on the floor's standard output). The game and the floor both
# count that figure the same way: from the process's start time (as the kernel keeps it, to
# 10 ms) until their first frame has been presented (the buffer swap has returned).
first_frame() { # name program [game data folder]
  local name=$1 program=$2 data=${3:-}
  local before; before=$(load)
  local t0; t0=$(now)
  if [[ -n $data ]]; then rm -rf "$data"; "$program" --frames 1 --data-dir "$data" >"$OUT/$name.out" 2>&1
  else "$program" --frames 1 >"$OUT/$name.out" 2>&1; fi
  local wall; wall=$(since "$t0")
  local own; own=$(cat "$OUT/$name.out" ${data:+"$data/alefba.log"} 2>/dev/null | grep -o 'First frame drawn [0-9]* ms after launch' | grep -o '[0-9]*' | head -1)
  echo "${own:-not written} $wall $before" >"$OUT/$name.first"
}

report_first() { # name floor-name
  local own wall before fown fwall
  read -r own wall before <"$OUT/$1.first"; read -r fown fwall _ <"$OUT/$2.first"
  printf '%-22s first_frame_ms %s (%s) launch_to_exit_s %s (%s) [%s]\n' "$1" "$own" "$(ratio "$own" "$fown")" "$wall" "$(ratio "$wall" "$fwall")" "$before"
}

# A second start: the first start (in the same data folder) runs past the intro; the second
# is tapped from launch on, every 50 ms, until the log says the first screen a child can press
# is up ("Analytics scene: ..." for the screen after the intro).
second_start() { # name build
  local name=$1 dir=$2 data="$OUT/$1.data"; rm -rf "$data"
  "$dir/Alefba.Desktop" --frames 1000 --data-dir "$data" >/dev/null 2>&1
  local before; before=$(load)
  local t0; t0=$(now)
  "$dir/Alefba.Desktop" --data-dir "$data" >/dev/null 2>&1 &
  local pid=$! shown=""
  for _ in $(seq 1 600); do
    xdotool mousemove 640 360 click 1 >/dev/null 2>&1 || true
    if grep -q 'Analytics scene: ' "$data/alefba.log" 2>/dev/null; then shown=$(since "$t0"); break; fi
    sleep 0.05
  done
  kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  printf '%-22s first_pressable_screen_s %s (%s) [%s]\n' "$name" "${shown:-timeout}" "$(grep -o 'Analytics scene: [a-z_]*' "$data/alefba.log" | head -1)" "$before"
}

i=0
for b in "${builds[@]}"; do echo "build $i: $b"; i=$((i+1)); done
echo "floor: $FLOOR"
echo "ratios in brackets are to the floor window's figure of the same round"
runs=(game60 journey)
case ${ONLY:-} in game60|journey) runs=("$ONLY") ;; esac
[[ ${ONLY:-} == game60 || ${ONLY:-} == journey ]] || for round in 1 2 3; do
  first_frame "first-frame.floor.$round" "$FLOOR/FloorWindow"
  i=0; for b in "${builds[@]}"; do first_frame "first-frame.$i.$round" "$b/Alefba.Desktop" "$OUT/first-frame.$i.$round.data"; i=$((i+1)); done
  report_first "first-frame.floor.$round" "first-frame.floor.$round" | sed 's/ ([0-9.]*x)//g'
  i=0; for b in "${builds[@]}"; do report_first "first-frame.$i.$round" "first-frame.floor.$round"; i=$((i+1)); done
done
[[ ${ONLY:-} == game60 || ${ONLY:-} == journey ]] || { i=0; for b in "${builds[@]}"; do second_start "second-start.$i" "$b"; i=$((i+1)); done; }
[[ ${ONLY:-} == start ]] && exit 0
for run in "${runs[@]}"; do
  case $run in
    game60) args=(--scene GameScreen --level 60 --autoplay) ;;
    journey) args=(--scene MapScreen --autoplay) ;;
  esac
  run_window "$run.floor" "$FLOOR/FloorWindow"
  report_floor "$run.floor"
  i=0; for b in "${builds[@]}"; do
    rm -rf "$OUT/$run.$i.data"
    run_window "$run.$i" "$b/Alefba.Desktop" "${args[@]}" --data-dir "$OUT/$run.$i.data"
    report_window "$run.$i" "$run.floor"
    i=$((i+1))
  done
done

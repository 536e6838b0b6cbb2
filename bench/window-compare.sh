#!/usr/bin/env bash
# Window figures of two Release builds side by side, alternating build by build on every step so
# that a busy machine weighs on both alike. Each argument is a folder holding a built
# Alefba.Desktop (bin/Release/net10.0 or a published folder); the display must be running.
#   DISPLAY=:44 bench/window-compare.sh /work/wt/i14-before/bin src/Alefba.Desktop/bin/Release/net10.0
# FRAMES (default 20000) sets the length of the two autoplay runs; OUT the folder for logs;
# ONLY=start measures only the start-up (first frame, second start).
set -uo pipefail
FRAMES=${FRAMES:-20000}
OUT=${OUT:-$(mktemp -d /tmp/alefba-compare.XXXX)}
export ALSOFT_DRIVERS=null
: "${DISPLAY:?set DISPLAY to a running X server (Xvfb :NN -screen 0 1280x720x24)}"
builds=("$@")
(( ${#builds[@]} )) || { echo "usage: $0 BUILD_DIR..." >&2; exit 2; }
echo "results in $OUT"

now() { date +%s.%N; }
since() { awk -v a="$1" -v b="$(now)" 'BEGIN { printf "%.3f", b - a }'; }

# One autoplay run: the --stats line and the peak resident set from /usr/bin/time.
autoplay() { # name build args...
  local name=$1 dir=$2; shift 2
  local data="$OUT/$name.data"; rm -rf "$data"
  /usr/bin/time -v -o "$OUT/$name.time" "$dir/Alefba.Desktop" "$@" --stats --data-dir "$data" >"$OUT/$name.out" 2>"$OUT/$name.err"
  local rss; rss=$(awk -F: '/Maximum resident/ { printf "%.0f", $2 / 1024 }' "$OUT/$name.time")
  # The longest frame after the first one (the first scene's build), from the game's own
  # "Long frame" lines (it writes one for every frame over 25 ms), with where it was.
  local later; later=$(grep -o 'Long frame: [0-9.]* ms at frame [0-9]* in [A-Za-z]*' "$data/alefba.log" 2>/dev/null \
    | awk '$7 > 1 && $3 > m { m = $3; w = "frame " $7 " in " $9 } END { if (m) print m " (" w ")"; else print "none (no frame over 25 ms logged)" }')
  printf '%-28s %s peak_rss_mb %s longest_after_frame_1_ms %s\n' "$name" "$(grep '^frames' "$OUT/$name.out")" "$rss" "$later"
}

# Launch to exit with --frames 1: an upper bound of the time to the first drawn frame (it also
# counts closing the window), plus the game's own figure where its log has one.
first_frame() { # name build
  local name=$1 dir=$2 data="$OUT/$1.data"; rm -rf "$data"
  local t0; t0=$(now)
  "$dir/Alefba.Desktop" --frames 1 --data-dir "$data" >/dev/null 2>&1
  local wall; wall=$(since "$t0")
  local own; own=$(grep -o 'First frame drawn [0-9]* ms after launch' "$data/alefba.log" | grep -o '[0-9]*' || true)
  printf '%-28s launch_to_exit_s %s first_frame_ms %s\n' "$name" "$wall" "${own:-n/a}"
}

# A second start: the first start (in the same data folder) runs past the intro; the second
# is tapped from launch on, every 50 ms, until the log says the first screen a child can press
# is up ("Analytics scene: ..." for the screen after the intro).
second_start() { # name build
  local name=$1 dir=$2 data="$OUT/$1.data"; rm -rf "$data"
  "$dir/Alefba.Desktop" --frames 1000 --data-dir "$data" >/dev/null 2>&1
  local t0; t0=$(now)
  "$dir/Alefba.Desktop" --data-dir "$data" >/dev/null 2>&1 &
  local pid=$! shown=""
  for _ in $(seq 1 600); do
    xdotool mousemove 640 360 click 1 >/dev/null 2>&1 || true
    if grep -q 'Analytics scene: ' "$data/alefba.log" 2>/dev/null; then shown=$(since "$t0"); break; fi
    sleep 0.05
  done
  kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  printf '%-28s first_pressable_screen_s %s (%s)\n' "$name" "${shown:-timeout}" "$(grep -o 'Analytics scene: [a-z_]*' "$data/alefba.log" | head -1)"
}

i=0
for b in "${builds[@]}"; do echo "build $i: $b"; i=$((i+1)); done
for round in 1 2 3; do
  i=0; for b in "${builds[@]}"; do first_frame "first-frame.$i.$round" "$b"; i=$((i+1)); done
done
i=0; for b in "${builds[@]}"; do second_start "second-start.$i" "$b"; i=$((i+1)); done
[[ ${ONLY:-} == start ]] && exit 0
i=0; for b in "${builds[@]}"; do autoplay "game60.$i" "$b" --scene GameScreen --level 60 --autoplay --frames "$FRAMES"; i=$((i+1)); done
i=0; for b in "${builds[@]}"; do autoplay "journey.$i" "$b" --scene MapScreen --autoplay --frames "$FRAMES"; i=$((i+1)); done

#!/usr/bin/env bash
# Where a running game's memory is at its peak: runs one build in the window, reads its
# /proc/PID/smaps every half second, and for the reading with the largest resident set prints
# the resident megabytes by kind of mapping: the managed heap's and other anonymous memory, the
# C heap, the GL driver's libraries, the runtime's and the game's code, and the rest.
#   DISPLAY=:66 bench/memory-map.sh src/Alefba.Desktop/bin/Release/net10.0 --scene GameScreen --level 60 --autoplay --frames 3000
# A folder holding the floor window (bench/FloorWindow's build) is read the same way, for comparison.
# The managed heap's share is the runtime's own figure (GC.GetGCMemoryInfo's committed bytes,
# from the game's "Memory with" log lines); anonymous memory beyond it is the C heap's, the
# driver's buffers and the runtime's other arenas.
set -uo pipefail
dir=$1; shift
: "${DISPLAY:?set DISPLAY to a running X server}"
export ALSOFT_DRIVERS=null
data=$(mktemp -d /tmp/alefba-memory.XXXX)
best=$data/peak.smaps
if [[ -x $dir/Alefba.Desktop ]]; then "$dir/Alefba.Desktop" --data-dir "$data" "$@" >/dev/null 2>&1 &
else "$dir/FloorWindow" "$@" >/dev/null 2>&1 & fi
pid=$!
peak=0
while kill -0 "$pid" 2>/dev/null; do
  rss=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status" 2>/dev/null)
  if [[ -n $rss && $rss -gt $peak ]]; then
    peak=$rss
    cp "/proc/$pid/smaps" "$best" 2>/dev/null
  fi
  sleep 0.5
done
wait "$pid"
echo "peak resident set $((peak / 1024)) MB (sampled every 0.5 s)"
awk '
  /^[0-9a-f]+-[0-9a-f]+ / { path = (NF >= 6) ? $6 : "[anon]"; next }
  /^Rss:/ {
    kind = "other files"
    if (path == "[anon]") kind = "anonymous (managed heap, driver buffers, arenas)"
    else if (path == "[heap]") kind = "C heap (brk)"
    else if (path ~ /[Ll][Ll][Vv][Mm]|gallium|swrast|dri|libGL|mesa|glapi/) kind = "GL driver libraries"
    else if (path ~ /libcoreclr|libclrjit|System\.|Microsoft\.|libSystem|libhostfxr|libhostpolicy|dotnet/) kind = "runtime code"
    else if (path ~ /Alefba|MonoGame|FontStash|StbImage|NVorbis|libSDL|libopenal/) kind = "game and its libraries"
    else if (path ~ /^\[/) kind = "other " path
    else if (path ~ /\/dev\/|memfd|SYSV|shm/) kind = "shared memory (X, driver)"
    mb[kind] += $2 / 1024
  }
  END { for (k in mb) printf "%8.1f MB  %s\n", mb[k], k }
' "$best" | sort -rn
grep -h "Memory with" "$data/alefba.log" | sed 's/.*Memory with/Memory with/' | tail -3
[[ -n ${KEEP:-} ]] && echo "readings kept in $data" || rm -rf "$data"

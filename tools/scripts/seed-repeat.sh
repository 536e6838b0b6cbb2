#!/usr/bin/env bash
# Plays every level whose segments are shuffled three times with the same seed and a clumsy
# autoplayer, and prints the first level's score of each run: a seeded run must repeat exactly.
# Usage: tools/scripts/seed-repeat.sh [path to Alefba.Desktop.dll]   (build Release first)
set -u
root=$(cd "$(dirname "$0")/../.." && pwd)
dll=${1:-$root/src/Alefba.Desktop/bin/Release/net10.0/Alefba.Desktop.dll}
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
levels=$(grep -l 'ShuffleSegment="true"' "$root"/assets/Gameplay/Levels/level*.xml | sed 's/.*level\([0-9]*\)\.xml/\1/' | sort -n)
bad=0
for level in $levels; do
  scores=()
  for run in 1 2 3; do
    # The autoplayer goes on to the next levels; the first level's line is all that is compared.
    out="$tmp/$level-$run.out"
    dotnet "$dll" --headless --scene GameScreen --level "$level" --autoplay --seed 7 \
      --autoplay-mistakes 0.3 --data-dir "$tmp/$level-$run" >"$out" 2>/dev/null &
    pid=$!
    for _ in $(seq 1 1200); do
      [[ $(wc -l <"$out") -ge 1 ]] && break
      kill -0 "$pid" 2>/dev/null || break
      sleep 0.1
    done
    kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
    line=$(head -1 "$out")
    scores+=("${line##* }")
  done
  same=yes
  [[ "${scores[0]}" == "${scores[1]}" && "${scores[1]}" == "${scores[2]}" && -n "${scores[0]}" ]] || { same=NO; bad=1; }
  echo "level $level scores ${scores[*]} same $same"
done
exit $bad

#!/usr/bin/env bash
# Frame figures of two builds side by side, alternating runs so that the shared machine's noise
# falls on both: level 60 played by the autoplayer for 20000 frames, headless.
# Usage: tools/scripts/frame-figures.sh BEFORE/Alefba.Desktop.dll AFTER/Alefba.Desktop.dll [runs]
set -eu
before=$1 after=$2 runs=${3:-3}
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
for run in $(seq "$runs"); do
  for side in before after; do
    dll=$before; [[ $side == after ]] && dll=$after
    stats=$(dotnet "$dll" --headless --scene GameScreen --level 60 --autoplay --frames 20000 --stats \
      --data-dir "$tmp/$side-$run" 2>/dev/null | grep '^frames')
    echo "$side run $run: $stats"
  done
done

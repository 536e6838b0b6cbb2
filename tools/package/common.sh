# What deb.sh and win.sh share; sourced, not run. Before sourcing, a script sets `script` (its
# name, for messages) and `runtime` (the platform it packs: linux-x64, win-x64).
#
# After sourcing: fail MESSAGE (one line on standard error, exit 1), need COMMAND WHERE-FROM,
# `here` (this folder), `out` (OUT_DIR, made absolute), `work` (a scratch folder removed at exit)
# and `published` (PUBLISHED_DIR, or a fresh Release publish for the platform).

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
fail() { printf '%s: %s\n' "$script" "$*" >&2; exit 1; }
need() { command -v "$1" >/dev/null 2>&1 || fail "$1 is needed to build the package ($2)"; }

(($# >= 1 && $# <= 2)) || { echo "usage: tools/package/$script OUT_DIR [PUBLISHED_DIR]" >&2; exit 2; }
need python3 "package python3"
mkdir -p "$1"
out=$(cd "$1" && pwd)

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

if (($# == 2)); then
  published=$(cd "$2" && pwd)
else
  published="$work/publish"
  echo "$script: publishing $runtime"
  dotnet publish "$here/../../src/Alefba.Desktop" -c Release -r "$runtime" -o "$published" </dev/null >"$work/publish.log" 2>&1 \
    || { tail -20 "$work/publish.log" >&2; fail "dotnet publish failed"; }
fi

#!/usr/bin/env bash
# Builds the game's Windows folder: tools/package/win.sh OUT_DIR [PUBLISHED_DIR]
#
# Writes OUT_DIR/alefba_<version>_win-x64.zip: one folder, Alefba, holding the published win-x64
# build (PUBLISHED_DIR when given, else a fresh `dotnet publish -c Release -r win-x64`) and a
# short read-me in Persian and English. The program must carry the game's icon and a version
# resource; the version in the zip's name is the one in that resource.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
fail() { printf 'win.sh: %s\n' "$*" >&2; exit 1; }

(($# >= 1 && $# <= 2)) || { echo "usage: tools/package/win.sh OUT_DIR [PUBLISHED_DIR]" >&2; exit 2; }
command -v python3 >/dev/null 2>&1 || fail "python3 is needed to build the zip (package python3)"
mkdir -p "$1"
out=$(cd "$1" && pwd)

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

if (($# == 2)); then
  published=$(cd "$2" && pwd)
else
  root=$(cd "$here/../.." && pwd)
  published="$work/publish"
  echo "win.sh: publishing win-x64"
  dotnet publish "$root/src/Alefba.Desktop" -c Release -r win-x64 -o "$published" </dev/null >"$work/publish.log" 2>&1 \
    || { tail -20 "$work/publish.log" >&2; fail "dotnet publish failed"; }
fi

exe="$published/Alefba.Desktop.exe"
[[ -f $exe ]] || fail "no program in $published (Alefba.Desktop.exe is missing)"
[[ -d $published/assets ]] || fail "no assets folder in $published"
[[ -f $here/icons/alefba.ico ]] || fail "the icon $here/icons/alefba.ico is missing (tools/Alefba.ContentBuilder's icon verb draws it)"
version=$(python3 "$here/pe-resources.py" "$exe") || fail "cannot read the program's version"
[[ $version =~ ^[0-9]+(\.[0-9]+)*$ ]] || fail "the program's version resource says '$version', not a version number"
python3 "$here/pe-resources.py" "$exe" "$here/icons/alefba.ico" "$version" || fail "the program does not carry the game's icon and version"
[[ -f $here/README-windows.txt ]] || fail "the read-me $here/README-windows.txt is missing"

mkdir "$work/zip"
cp -a "$published" "$work/zip/Alefba"
# A byte-order mark and Windows line ends, so that Notepad shows the Persian text as written.
python3 - "$here/README-windows.txt" "$work/zip/Alefba/README.txt" "$version" <<'PY'
import sys
src, dst, version = sys.argv[1:]
text = open(src, encoding="utf-8").read().replace("@VERSION@", version)
open(dst, "w", encoding="utf-8-sig", newline="\r\n").write(text)
PY
zip="$out/alefba_${version}_win-x64.zip"
rm -f "$zip"
(cd "$work/zip" && python3 -m zipfile -c "$zip" Alefba)
echo "win.sh: wrote $zip ($(du -h "$zip" | cut -f1))"

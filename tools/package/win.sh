#!/usr/bin/env bash
# Builds the game's Windows folder: tools/package/win.sh OUT_DIR [PUBLISHED_DIR]
#
# Writes OUT_DIR/alefba_<version>_win-x64.zip: one folder, Alefba, holding the published win-x64
# build (PUBLISHED_DIR when given, else a fresh `dotnet publish -c Release -r win-x64`) and a
# short read-me in Persian and English. The program must carry the game's icon and a version
# resource; the version in the zip's name is the one in that resource.
set -euo pipefail

script=win.sh runtime=win-x64
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"

exe="$published/Alefba.Desktop.exe"
[[ -f $exe ]] || fail "no program in $published (Alefba.Desktop.exe is missing)"
[[ -d $published/assets ]] || fail "no assets folder in $published"
[[ -f $here/icons/alefba.ico ]] || fail "the icon $here/icons/alefba.ico is missing (tools/Alefba.ContentBuilder's icon verb draws it)"
version=$(python3 "$here/pe-resources.py" "$exe" 2>&1) || fail "cannot read the program's version ($version)"
[[ $version =~ ^[0-9]+(\.[0-9]+)*$ ]] || fail "the program's version resource says '$version', not a version number"
resources=$(python3 "$here/pe-resources.py" "$exe" "$here/icons/alefba.ico" "$version" 2>&1) \
  || fail "the program does not carry the game's icon and version (${resources#pe-resources: })"
printf '%s\n' "$resources"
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

#!/usr/bin/env bash
# Builds the game's Debian package: tools/package/deb.sh OUT_DIR [PUBLISHED_DIR]
#
# Writes OUT_DIR/alefba_<version>_amd64.deb from the published linux-x64 folder: PUBLISHED_DIR
# when given (CI hands in the folder it has already published), else a fresh
# `dotnet publish -c Release -r linux-x64`. The version is what the published program's
# --version prints, so the package and the program cannot disagree.
#
# The menu entry, the icons, the software-centre metadata and the licence list are checked
# before anything is packed: a missing or broken one stops the build with one line saying which.
set -euo pipefail

script=deb.sh runtime=linux-x64
source "$(dirname "${BASH_SOURCE[0]}")/common.sh"
need dpkg-deb "package dpkg"
need desktop-file-validate "package desktop-file-utils"
need appstreamcli "package appstream"
app_id=org.alefba.Alefba
icon_sizes=(16 22 24 32 48 64 128 256 512)

# The program folder.
[[ -x $published/Alefba.Desktop ]] || fail "no program in $published (Alefba.Desktop is missing or not executable)"
[[ -d $published/assets ]] || fail "no assets folder in $published"
version=$("$published/Alefba.Desktop" --version </dev/null 2>/dev/null) || fail "$published/Alefba.Desktop --version failed"
[[ $version =~ ^[0-9]+(\.[0-9]+)*([~+][0-9A-Za-z.]+)?$ ]] || fail "the program's --version printed '$version', not a version number"

# The menu entry.
desktop="$here/alefba.desktop"
[[ -f $desktop ]] || fail "the menu entry $desktop is missing"
if ! report=$(desktop-file-validate "$desktop" 2>&1) || grep -q ': error: ' <<<"$report"; then
  printf '%s\n' "$report" >&2
  fail "the menu entry $desktop is not valid"
fi
grep -qx "Icon=$app_id" "$desktop" || fail "the menu entry $desktop does not name the icon $app_id"
grep -qx 'Exec=alefba' "$desktop" || fail "the menu entry $desktop does not start alefba"

# The icons: a PNG of the size its folder names, for every size.
for size in "${icon_sizes[@]}"; do
  icon="$here/icons/hicolor/${size}x${size}/apps/$app_id.png"
  problem=$(python3 - "$icon" "$size" <<'PY'
import struct, sys
path, size = sys.argv[1], int(sys.argv[2])
def problem(text):
    print(text)  # the shell puts it into its one line
    sys.exit(1)
try:
    head = open(path, "rb").read(33)
except OSError as e:
    problem(f"is missing ({e.strerror})")
if len(head) < 33 or head[:8] != b"\x89PNG\r\n\x1a\n" or head[12:16] != b"IHDR":
    problem("is not a PNG picture")
w, h = struct.unpack(">II", head[16:24])
if (w, h) != (size, size):
    problem(f"is {w}x{h} pixels, not {size}x{size}")
PY
) || fail "the icon $icon $problem (tools/Alefba.ContentBuilder's icon verb draws it)"
done

# The software-centre metadata, with this version's release.
metainfo_src="$here/$app_id.metainfo.xml"
[[ -f $metainfo_src ]] || fail "the metadata $metainfo_src is missing"
release_date=$(date -u -d "@${SOURCE_DATE_EPOCH:-$(git -C "$here" log -1 --format=%ct 2>/dev/null || date +%s)}" +%Y-%m-%d)
mkdir -p "$work/check"
sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$release_date/g" "$metainfo_src" >"$work/check/$app_id.metainfo.xml"
if ! report=$(appstreamcli validate --no-net "$work/check/$app_id.metainfo.xml" 2>&1) || grep -q '^E: ' <<<"$report"; then
  printf '%s\n' "$report" >&2
  fail "the metadata $metainfo_src is not valid"
fi

# The licence list names every library the folder carries.
copyright="$here/copyright"
[[ -f $copyright ]] || fail "the licence list $copyright is missing"
python3 - "$copyright" "$published" <<'PY' || fail "the licence list $copyright does not cover the program folder"
import fnmatch, os, sys
copyright, published = sys.argv[1], sys.argv[2]
patterns, in_files = [], False
for line in open(copyright, encoding="utf-8"):
    if line.startswith("Files:"):
        patterns += line[6:].split()
        in_files = True
    elif in_files and line.startswith((" ", "\t")) and not line.strip().startswith("."):
        patterns += line.split()
    else:
        in_files = False
patterns = [p for p in patterns if p != "*"]
missing = []
for name in sorted(os.listdir(published)):
    path = os.path.join(published, name)
    is_library = name.endswith(".dll") or ".so" in name or (os.path.isfile(path) and os.access(path, os.X_OK))
    if os.path.isdir(path) or not is_library or name.startswith("Alefba."):
        continue
    if not any(fnmatch.fnmatchcase("usr/lib/alefba/" + name, p) for p in patterns):
        missing.append(name)
if missing:
    print("deb.sh: bundled without a licence line: " + ", ".join(missing), file=sys.stderr)
    sys.exit(1)
PY

# The package's tree.
root="$work/root"
mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/share/applications" \
  "$root/usr/share/metainfo" "$root/usr/share/doc/alefba"
cp -a "$published" "$root/usr/lib/alefba"
cat >"$root/usr/bin/alefba" <<'SH'
#!/bin/sh
# Starts the game installed in /usr/lib/alefba, with every argument passed on exactly as given.
exec /usr/lib/alefba/Alefba.Desktop "$@"
SH
cp "$desktop" "$root/usr/share/applications/$app_id.desktop"
cp "$work/check/$app_id.metainfo.xml" "$root/usr/share/metainfo/"
for size in "${icon_sizes[@]}"; do
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/hicolor/${size}x${size}/apps/$app_id.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/"
done
cp "$copyright" "$root/usr/share/doc/alefba/copyright"
maintainer="The Alefba developers <alefba@localhost>"
# The package is built here, not from a Debian source package: its changelog says which version.
printf 'alefba (%s) unstable; urgency=low\n\n  * Alefba %s.\n\n -- %s  %s\n' "$version" "$version" "$maintainer" \
  "$(date -u -R -d "$release_date")" | gzip -9n >"$root/usr/share/doc/alefba/changelog.gz"
# The manual page is the program's own --help, so it lists the options this build has.
mkdir -p "$root/usr/share/man/man1"
help=$("$published/Alefba.Desktop" --help </dev/null 2>/dev/null) || fail "$published/Alefba.Desktop --help failed"
python3 - "$version" "$release_date" "$help" <<'PY' | gzip -9n >"$root/usr/share/man/man1/alefba.1.gz"
import sys
version, date, help_text = sys.argv[1:]
def roff(line):
    line = line.replace("\\", "\\e").replace("-", "\\-")
    return "\\&" + line if line.startswith((".", "'")) else line
options = help_text.split("Options:", 1)[-1].strip("\n").splitlines()
print(f'.TH ALEFBA 1 "{date}" "alefba {version}" "User Commands"')
print(".SH NAME\nalefba \\- a game that teaches young children the Persian alphabet")
print(".SH SYNOPSIS\n.B alefba\n[\\fIoptions\\fR]")
print(".SH DESCRIPTION\nThe child feeds letter stones to a hungry monster: a thought bubble asks for a letter, "
      "a letter inside a word or a whole word, and the child drags the right stones into the monster's mouth. "
      "Without options the game opens its window; the desktop's menu starts it the same way.")
print(".SH OPTIONS\n.nf")
for line in options:
    print(roff(line))
print(".fi")
print(".SH FILES\n.TP\n.I ~/.local/share/alefba/\n"
      "Each child's progress (settings.db) and the development log (alefba.log); "
      "$XDG_DATA_HOME/alefba/ when XDG_DATA_HOME is set. Removing the package leaves this folder.")
PY

# The native libraries that come with their symbol tables (SDL2, SQLite) lose them, as Debian's
# own do; the others are left byte for byte as published.
if command -v strip >/dev/null 2>&1 && command -v readelf >/dev/null 2>&1; then
  for lib in "$root"/usr/lib/alefba/*.so*; do
    if [[ -f $lib ]] && readelf -S "$lib" 2>/dev/null | grep -q '\.symtab'; then
      strip --strip-unneeded "$lib"
    fi
  done
fi

find "$root" -type d -exec chmod 0755 {} +
find "$root" -type f -exec chmod 0644 {} +
chmod 0755 "$root/usr/bin/alefba" "$root/usr/lib/alefba/Alefba.Desktop"
[[ -f $root/usr/lib/alefba/createdump ]] && chmod 0755 "$root/usr/lib/alefba/createdump"

# What the window, the sound and the runtime open at run time: SDL2 and OpenAL come in the
# folder, they load X11, OpenGL and ALSA from the system (the same libraries .ci/run installs).
installed_kb=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
cat >"$root/DEBIAN/control" <<CONTROL
Package: alefba
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $installed_kb
Depends: libc6 (>= 2.27), libgcc-s1, libstdc++6, libgl1, libegl1, libglx-mesa0, libgl1-mesa-dri, libx11-6, libxext6, libxcursor1, libxi6, libxfixes3, libxrandr2, libxss1, libxkbcommon0, libasound2
Section: education
Priority: optional
Description: Persian alphabet game for young children
 Alefba teaches young children the Persian alphabet: a thought bubble asks for
 a letter, a letter in a word or a whole word, and the child drags the right
 letter stones into a friendly monster's mouth. Every letter and word is
 spoken. 120 levels, mini-games, up to four children's progress and a report
 for parents.
 .
 Each child's progress is kept in ~/.local/share/alefba/, which removing the
 package leaves in place.
CONTROL

deb="$out/alefba_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "deb.sh: wrote $deb ($(du -h "$deb" | cut -f1))"

#!/usr/bin/env python3
"""Checks a Windows program's resources: an icon group whose images are the given .ico's, and a
version resource whose ProductVersion is the given version.

usage: pe-resources.py PROGRAM.exe ICON.ico VERSION
       pe-resources.py PROGRAM.exe          (prints the ProductVersion only)
Prints what it found; exits 1 with one line saying what is wrong.
"""
import struct
import sys

RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def fail(message):
    sys.exit(f"pe-resources: {sys.argv[1]}: {message}")


def resources(data):
    """{type: [bytes of each resource of that type]} from the PE's resource section."""
    if data[:2] != b"MZ":
        fail("not a Windows program")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        fail("not a Windows program")
    sections, opt_size = struct.unpack_from("<H", data, pe + 6)[0], struct.unpack_from("<H", data, pe + 20)[0]
    opt = pe + 24
    magic = struct.unpack_from("<H", data, opt)[0]
    dirs = opt + (112 if magic == 0x20B else 96)
    rsrc_rva, rsrc_size = struct.unpack_from("<II", data, dirs + 2 * 8)
    if rsrc_rva == 0:
        fail("has no resources")
    table = opt + opt_size
    for i in range(sections):
        _, vsize, va, raw_size, raw_ptr = struct.unpack_from("<8sIIII", data, table + 40 * i)
        if va <= rsrc_rva < va + max(vsize, raw_size):
            base = raw_ptr + (rsrc_rva - va)
            break
    else:
        fail("its resource table is outside every section")

    def to_file(rva):
        return raw_ptr + (rva - va)

    def entries(offset):
        named, ids = struct.unpack_from("<HH", data, base + offset + 12)
        for k in range(named + ids):
            name, target = struct.unpack_from("<II", data, base + offset + 16 + 8 * k)
            yield name, target

    found = {}
    for type_id, t in entries(0):
        if not t & 0x80000000:
            continue
        for _, n in entries(t & 0x7FFFFFFF):
            for _, leaf in entries(n & 0x7FFFFFFF) if n & 0x80000000 else [(0, n)]:
                rva, size = struct.unpack_from("<II", data, base + leaf)
                found.setdefault(type_id, []).append(data[to_file(rva):to_file(rva) + size])
    return found


def version_strings(block):
    """The StringFileInfo values of a VS_VERSIONINFO block, as {key: value}."""
    text = block.decode("utf-16-le", errors="replace")
    values = {}
    for key in ("ProductVersion", "FileVersion", "ProductName", "FileDescription"):
        at = text.find(key + "\0")
        if at >= 0:
            rest = text[at + len(key) + 1:].lstrip("\0")
            values[key] = rest.split("\0", 1)[0]
    return values


def main():
    if len(sys.argv) not in (2, 4):
        sys.exit(__doc__)
    exe = sys.argv[1]
    try:
        found = resources(open(exe, "rb").read())
    except OSError as e:
        fail(f"cannot be read ({e.strerror})")
    except (struct.error, IndexError, ValueError):
        fail("is not a Windows program (cut short or damaged)")
    if len(sys.argv) == 2:
        if not found.get(RT_VERSION):
            fail("has no version resource")
        print(version_strings(found[RT_VERSION][0]).get("ProductVersion", ""))
        return
    ico, version = sys.argv[2:]
    icons = found.get(RT_ICON, [])
    if not found.get(RT_GROUP_ICON) or not icons:
        fail("has no icon")
    try:
        ico_data = open(ico, "rb").read()
        count = struct.unpack_from("<H", ico_data, 4)[0]
        wanted = []
        for k in range(count):
            size, offset = struct.unpack_from("<II", ico_data, 6 + 16 * k + 8)
            wanted.append(ico_data[offset:offset + size])
    except (OSError, struct.error):
        fail(f"the icon file {ico} cannot be read as an .ico")
    missing = sum(1 for image in wanted if image not in icons)
    if missing:
        fail(f"its icon is not {ico} ({missing} of its {count} images are not in the program)")
    if not found.get(RT_VERSION):
        fail("has no version resource")
    strings = version_strings(found[RT_VERSION][0])
    if strings.get("ProductVersion") != version:
        fail(f"its version resource says ProductVersion {strings.get('ProductVersion')!r}, not {version!r}")
    print(f"{exe}: icon with {len(icons)} images, version resource " +
          ", ".join(f"{k} {v}" for k, v in sorted(strings.items())))


main()

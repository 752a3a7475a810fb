#!/usr/bin/env bash
# Makes the committed font subset in src/Game/PackedAssets/Fonts/ from Debian's Noto Sans CJK collection.
# raylib cannot open .ttc collections and bakes only the glyphs it is given, so we ship one face in two
# weights, cut down to the characters the game can show, with charset.txt listing exactly those characters.
#
# Usage: tools/make-font-subset.sh [TEXT_FILE_OR_FOLDER...]
#   The character set is printable ASCII, Latin-1, general punctuation, CJK symbols and punctuation,
#   full-width forms, the 3,755 first-level GB2312 characters, and every character of the text files under
#   src/, of tools/font-extra-chars.txt and of the files and folders given as arguments. src/ holds the
#   previous charset.txt, so a rerun never drops a glyph that was shipped before.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
out="$repo/src/Game/PackedAssets/Fonts"
fonts=/usr/share/fonts/opentype/noto
# Debian's fonttools installs for the system interpreter, which a pyenv or venv python3 on PATH would hide.
python=/usr/bin/python3

as_root() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi; }

missing=()
for package in fonts-noto-cjk python3-fonttools; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
done
if [ ${#missing[@]} -gt 0 ]; then
  as_root apt-get install -y "${missing[@]}" || { as_root apt-get update && as_root apt-get install -y "${missing[@]}"; }
fi

mkdir -p "$out"
package_version=$(dpkg-query -W -f='${Version}' fonts-noto-cjk)
"$python" - "$repo" "$out" "$fonts" "$package_version" "$@" <<'PY'
import os
import sys
import unicodedata
from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

repo, out, fonts, package_version, *extra_sources = sys.argv[1:]
family = "Noto Sans CJK SC"
weights = {"Regular": "GameSans-Regular.otf", "Bold": "GameSans-Bold.otf"}
no_glyph = {"Cc", "Cf", "Cs", "Co", "Cn", "Zl", "Zp"}


def block(first, last):
    return {chr(c) for c in range(first, last + 1)}


def gb2312_level1():
    chars = set()
    for row in range(0xB0, 0xD8):
        for cell in range(0xA1, 0xFF):
            try:
                chars.add(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # row 0xD7 ends at cell 0xF9
    return chars


def text_files(path):
    if os.path.isfile(path):
        yield path
        return
    for folder, subfolders, files in os.walk(path):
        subfolders[:] = [s for s in subfolders if s not in ("bin", "obj", ".git")]
        for name in files:
            yield os.path.join(folder, name)


def chars_in(path):
    chars = set()
    for file in text_files(path):
        with open(file, "rb") as f:
            data = f.read()
        if b"\0" in data:
            continue
        try:
            chars |= set(data.decode("utf-8"))
        except UnicodeDecodeError:
            print(f"skipped {file}: not UTF-8 text", file=sys.stderr)
    return chars


def open_face(weight):
    collection = os.path.join(fonts, f"NotoSansCJK-{weight}.ttc")
    for number in range(len(TTCollection(collection, lazy=True).fonts)):
        font = TTFont(collection, fontNumber=number, recalcTimestamp=False)
        names = font["name"]
        if names.getDebugName(1) == family and names.getDebugName(2) == weight:
            return font
        font.close()
    sys.exit(f"{collection} has no {family} {weight} face")


def drawable(chars):
    return {c for c in chars if c == " " or (ord(c) > 0x20 and unicodedata.category(c) not in no_glyph)}


# Of the blocks we take what the font has; a character quoted in a text is reported when the font lacks it.
blocks = block(0x20, 0x7E) | block(0xA0, 0xFF) | block(0x2000, 0x206F) | block(0x3000, 0x303F)
blocks |= block(0xFF00, 0xFFEF) | gb2312_level1()
quoted = set()
for source in [os.path.join(repo, "src"), os.path.join(repo, "tools", "font-extra-chars.txt"), *extra_sources]:
    if not os.path.exists(source):
        sys.exit(f"no such file or folder: {source}")
    quoted |= chars_in(source)
quoted = drawable(quoted)

faces = {weight: open_face(weight) for weight in weights}
charset = drawable(blocks) | quoted
for font in faces.values():
    charset &= {chr(c) for c in font.getBestCmap()}
missing = sorted(quoted - charset)
if missing:
    print(f"left out {len(missing)} characters the font lacks: {''.join(missing)}", file=sys.stderr)

options = subset.Options()
options.layout_features = []
options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "JSTF", "VORG", "vhea", "vmtx"]
options.hinting = False
options.name_IDs = ["*"]
options.glyph_names = False
for weight, file_name in weights.items():
    font = faces[weight]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in charset])
    subsetter.subset(font)
    font.save(os.path.join(out, file_name))
    print(f"{file_name}: {font['name'].getDebugName(4)}, {len(font.getGlyphOrder())} glyphs, "
          f"{os.path.getsize(os.path.join(out, file_name))} bytes")

with open(os.path.join(out, "charset.txt"), "w", encoding="utf-8", newline="") as f:
    f.write("".join(sorted(charset)))
print(f"charset.txt: {len(charset)} characters")

with open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8") as f:
    lines = f.read().splitlines()
start = next(i for i, line in enumerate(lines)
             if line == "License: SIL-1.1" and i + 1 < len(lines) and lines[i + 1].startswith(" "))
licence = []
for line in lines[start + 1:]:
    if not line.startswith(" "):
        break
    licence.append("" if line == " ." else line[1:])
regular = faces["Regular"]["name"]
with open(os.path.join(out, "LICENSE-OFL.txt"), "w", encoding="utf-8") as f:
    f.write(f"Subset of {family} Regular and Bold, {regular.getDebugName(5)}, from Debian's fonts-noto-cjk {package_version}.\n")
    f.write(f"{regular.getDebugName(0)} {regular.getDebugName(7)}\n\n")
    f.write("\n".join(licence).rstrip() + "\n")
PY

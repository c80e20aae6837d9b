#!/usr/bin/python3
"""Cuts Debian's Noto fonts down to the glyphs the game's texts use and writes them to assets/fonts.

Run from the repository root after changing any translated text:

    apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools
    /usr/bin/python3 tools/subset-fonts.py

The characters are read from the string literals of src/scenes/lang (texts and language names).
The CJK collection is split into its faces first: the window library cannot read a collection.
"""
import glob
import os
import re
import shutil
import sys

from fontTools.ttLib import TTCollection, TTFont
from fontTools import subset

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "assets", "fonts")
LANG = os.path.join(ROOT, "src", "scenes", "lang")
CORE = "/usr/share/fonts/truetype/noto"
CJK = "/usr/share/fonts/opentype/noto"

# Each output font: source file, face index in a collection (or None), the language files whose texts it draws.
FONTS = {
    "NotoSansCJKsc-{w}.otf": ("NotoSansCJK-{w}.ttc", "Noto Sans CJK SC", ["Chinese"]),
    "NotoSansCJKjp-{w}.otf": ("NotoSansCJK-{w}.ttc", "Noto Sans CJK JP", ["Japanese"]),
    "NotoSansCJKkr-{w}.otf": ("NotoSansCJK-{w}.ttc", "Noto Sans CJK KR", ["Korean"]),
    "NotoSansDevanagari-{w}.ttf": ("NotoSansDevanagari-{w}.ttf", None, ["Hindi"]),
    "NotoSansThai-{w}.ttf": ("NotoSansThai-{w}.ttf", None, ["Thai"]),
}
# Language names on the panel buttons, by the language file they belong to.
NAMES = {"Chinese": "简体中文", "Japanese": "日本語", "Korean": "한국어", "Hindi": "हिन्दी", "Thai": "ไทย"}
# Characters the shaper itself puts in place of others: Thai sara am is drawn as nikhahit and sara aa.
SHAPER = {"Thai": "\u0e4d\u0e32"}
# Always kept, so digits and punctuation added to a text later still come from the same face.
BASIC = "".join(chr(c) for c in range(0x20, 0x7F)) + "·…—–“”‘’▶◀✕"

LITERAL = re.compile(r'"((?:[^"\\]|\\.)*)"')


def strings(path):
    with open(path, encoding="utf-8") as f:
        source = f.read()
    for m in LITERAL.finditer(source):
        yield m.group(1).replace('\\"', '"').replace("\\\\", "\\")


def text_of(languages):
    chars = set(BASIC)
    for lang in languages:
        for s in strings(os.path.join(LANG, "texts", lang + ".cs")):
            chars.update(s)
        chars.update(NAMES.get(lang, ""))
        chars.update(SHAPER.get(lang, ""))
    # the later levels keep every language's name and goal together in one file per run of levels;
    # a face simply has no glyph for another script's characters, so all of them are offered to each
    for path in sorted(glob.glob(os.path.join(LANG, "levels", "*.cs"))):
        for s in strings(path):
            chars.update(s)
    return "".join(sorted(chars))


def load(source, face_name):
    folder = CJK if source.endswith(".ttc") else CORE
    path = os.path.join(folder, source)
    if face_name is None:
        return TTFont(path)
    for font in TTCollection(path).fonts:
        if font["name"].getDebugName(4) == face_name + (" Bold" if "Bold" in source else ""):
            return font
        if font["name"].getDebugName(1) == face_name:
            return font
    sys.exit(f"no face '{face_name}' in {path}")


def main():
    os.makedirs(OUT, exist_ok=True)
    for out, (source, face_name, languages) in FONTS.items():
        for weight in ("Regular", "Bold"):
            font = load(source.format(w=weight), face_name)
            options = subset.Options()
            options.layout_features = ["*"]  # shaping needs every substitution and positioning feature
            options.name_IDs = ["*"]
            options.notdef_outline = True
            options.hinting = False
            sub = subset.Subsetter(options)
            sub.populate(text=text_of(languages))
            sub.subset(font)
            target = os.path.join(OUT, out.format(w=weight))
            font.recalcTimestamp = False  # the same texts give the same files
            font.save(target)
            print(f"{target}: {os.path.getsize(target) // 1024} KiB")
    shutil.copyfile("/usr/share/doc/fonts-noto-core/copyright", os.path.join(OUT, "Noto-core-LICENSE.txt"))
    shutil.copyfile("/usr/share/doc/fonts-noto-cjk/copyright", os.path.join(OUT, "Noto-CJK-LICENSE.txt"))


if __name__ == "__main__":
    main()

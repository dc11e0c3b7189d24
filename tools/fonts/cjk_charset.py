#!/usr/bin/env python3
"""Prints the characters the Japanese/Korean font keeps, one string, to stdout.

Kept: all JIS X 0208 characters (its 6,355 kanji include every common-use kanji), the 2,350
KS X 1001 Hangul syllables (everyday Korean), and every CJK or Hangul character found in the
text files passed on the command line, so new game texts are covered when the script reruns.
"""
import sys


def table(codec, rows, cols=range(0xA1, 0xFF)):
    out = []
    for row in rows:
        for col in cols:
            try:
                out.append(bytes([row, col]).decode(codec))
            except UnicodeDecodeError:
                pass
    return out


def is_cjk(ch):
    c = ord(ch)
    return (0x3000 <= c <= 0x30FF or 0x3130 <= c <= 0x318F or 0x3400 <= c <= 0x4DBF
            or 0x4E00 <= c <= 0x9FFF or 0xAC00 <= c <= 0xD7A3 or 0xFF00 <= c <= 0xFFEF)


chars = set(table("euc_jp", range(0xA1, 0xF5)))   # JIS X 0208: symbols, kana, both kanji levels
chars |= set(table("euc_kr", range(0xB0, 0xC9)))  # KS X 1001 Hangul syllables
for path in sys.argv[1:]:
    with open(path, encoding="utf-8", errors="ignore") as f:
        chars |= {ch for ch in f.read() if is_cjk(ch)}
sys.stdout.write("".join(sorted(chars)))

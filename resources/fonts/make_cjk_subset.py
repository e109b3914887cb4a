#!/usr/bin/env python3
"""Rebuilds NotoSansCJKsc-Regular-Subset.otf, the East Asian fallback face.

Needs Debian's fonts-noto-cjk and python3-fonttools. The subset keeps GB2312 level-1 hanzi, JIS level-1 kanji, the
2350 common hangul syllables, kana, CJK punctuation and full-width forms: about 8000 characters in 2.5 MB.
"""
import subprocess
import sys
import tempfile

SOURCE = '/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc'
FACE = 2  # Noto Sans CJK SC


def characters():
    chars = set()

    def add_range(a, b):
        chars.update(chr(cp) for cp in range(a, b + 1))

    def add_double_byte(encoding, rows):
        for r in rows:
            for c in range(0xA1, 0xFF):
                try:
                    chars.update(bytes([r, c]).decode(encoding))
                except UnicodeDecodeError:
                    pass

    add_double_byte('gb2312', range(0xB0, 0xD8))
    add_double_byte('euc_jp', range(0xB0, 0xD0))
    add_double_byte('euc_kr', range(0xB0, 0xC9))
    add_range(0x3000, 0x30FF)
    add_range(0x31F0, 0x31FF)
    add_range(0x3131, 0x318E)
    add_range(0xFF00, 0xFFEF)
    add_range(0x2010, 0x206F)
    return ''.join(sorted(c for c in chars if ord(c) > 0x7F))


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else 'NotoSansCJKsc-Regular-Subset.otf'
    with tempfile.NamedTemporaryFile('w', encoding='utf-8', suffix='.txt', delete=False) as text:
        text.write(characters())
    subprocess.run([sys.executable, '-m', 'fontTools.subset', SOURCE, f'--font-number={FACE}',
                    f'--text-file={text.name}', '--layout-features=kern,vert,locl', '--no-hinting',
                    "--name-IDs=*", f'--output-file={out}'], check=True)


if __name__ == '__main__':
    main()

#!/usr/bin/env bash
# Writes the font subsets shipped in src/Vorgel.Art/Fonts/ from Debian's Noto originals.
# The character set comes from every *.cs file under src/Vorgel.Game/ plus extra-chars.txt,
# so re-running this script is all that is needed when new texts arrive.
# Needs: fonts-noto-core, fonts-noto-cjk, python3-fonttools.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/src/Vorgel.Art/Fonts"
core="${NOTO_CORE_DIR:-/usr/share/fonts/truetype/noto}"
cjk="${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}"

# Debian's fontTools lives in the system interpreter; a pyenv shim may shadow it.
python=""
for candidate in "${PYTHON:-}" /usr/bin/python3 python3; do
  if [[ -n "$candidate" ]] && "$candidate" -c 'import fontTools.subset' 2>/dev/null; then
    python="$candidate"; break
  fi
done
if [[ -z "$python" ]]; then
  echo "make-subsets.sh: no python3 with fontTools found (apt-get install python3-fonttools)" >&2
  exit 1
fi

for f in "$core/NotoSans-Regular.ttf" "$core/NotoSans-Bold.ttf" "$core/NotoSansThai-Regular.ttf" \
         "$core/NotoSansArabic-Regular.ttf" "$core/NotoSansSymbols2-Regular.ttf" "$cjk"; do
  [[ -f "$f" ]] || { echo "make-subsets.sh: missing source font $f" >&2; exit 1; }
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Per-font unicode lists: fixed ranges plus the gathered text characters each face should carry.
"$python" - "$root" "$here/extra-chars.txt" "$core" "$cjk" "$work" <<'PY'
import pathlib, re, sys
from fontTools.ttLib import TTFont, TTCollection

root, extra, core, cjk, work = sys.argv[1:6]
root = pathlib.Path(root)

escape = re.compile(r'\\u([0-9A-Fa-f]{4})|\\U([0-9A-Fa-f]{8})')
def decode_escapes(text):
    return escape.sub(lambda m: chr(int(m.group(1) or m.group(2), 16)), text)

sources = sorted((root / 'src' / 'Vorgel.Game').rglob('*.cs')) if (root / 'src' / 'Vorgel.Game').is_dir() else []
text = pathlib.Path(extra).read_text(encoding='utf-8')
for path in sources:
    text += decode_escapes(path.read_text(encoding='utf-8', errors='replace'))
gathered = {ord(c) for c in text if ord(c) >= 0x20 and not 0x7F <= ord(c) < 0xA0 and not 0xD800 <= ord(c) < 0xE000}

def span(a, b):
    return set(range(a, b + 1))

def cmap(path, number=None):
    font = TTCollection(path).fonts[number] if number is not None else TTFont(path)
    return set(font.getBestCmap())

latin = (span(0x20, 0x7E) | span(0xA0, 0x24F) | span(0x2B0, 0x2FF) | span(0x300, 0x36F)
         | span(0x400, 0x4FF) | span(0x1E00, 0x1EFF) | span(0x2000, 0x206F)
         | span(0x2070, 0x209F) | span(0x20A0, 0x20CF) | span(0x2100, 0x214F) | span(0x2150, 0x218F)
         | span(0x2190, 0x21FF) | span(0x2200, 0x22FF) | span(0x25A0, 0x25FF) | {0xFEFF, 0xFFFD})
thai = span(0x0E00, 0x0E7F) | span(0x20, 0x7E)
arabic = (span(0x0600, 0x06FF) | span(0x20, 0x7E) | {0x200C, 0x200D, 0x200E, 0x200F})
hangul = span(0x1100, 0x11FF) | span(0x3130, 0x318F) | span(0xAC00, 0xD7AF)
cjk_punct = span(0x3000, 0x303F) | span(0xFF00, 0xFFEF)

sans = cmap(f'{core}/NotoSans-Regular.ttf')
symbols = cmap(f'{core}/NotoSansSymbols2-Regular.ttf')
sc = cmap(cjk, 2)
kr = cmap(cjk, 1)

# Korean text keeps Hangul and CJK punctuation in the KR face; everything else CJK, and
# symbols Noto Sans lacks, come from the SC face. Symbols2 adds UI symbols neither has.
sets = {
    'sans': (latin | gathered) & sans,
    'thai': (thai | gathered) & cmap(f'{core}/NotoSansThai-Regular.ttf'),
    'arabic': (arabic | gathered) & cmap(f'{core}/NotoSansArabic-Regular.ttf'),
    'kr': gathered & (hangul | cjk_punct) & kr,
    'sc': (gathered - sans - hangul) & sc,
    'symbols': (gathered - sans - sc) & symbols,
}
for name, codes in sets.items():
    pathlib.Path(work, name + '.txt').write_text(
        ''.join(f'U+{c:04X}\n' for c in sorted(codes)), encoding='ascii')
missing = sorted(gathered - sans - sc - kr - symbols - sets['thai'] - sets['arabic'])
if missing:
    print('make-subsets.sh: no font covers ' + ' '.join(f'U+{c:04X}' for c in missing), file=sys.stderr)
PY

subset() { # source output unicode-list [extra options]
  local src="$1" dst="$2" list="$3"; shift 3
  "$python" -m fontTools.subset "$src" \
    --unicodes-file="$work/$list.txt" \
    --layout-features='*' \
    --no-glyph-names \
    --notdef-outline \
    --notdef-glyph \
    --recommended-glyphs \
    --name-IDs='*' \
    --no-hinting \
    --output-file="$work/out.font" "$@"
  # Only replace when the bytes change, so an unchanged run leaves timestamps alone.
  if ! cmp -s "$work/out.font" "$out/$dst"; then
    mv "$work/out.font" "$out/$dst"
    echo "wrote $dst ($(stat -c %s "$out/$dst") bytes)"
  else
    echo "unchanged $dst"
  fi
}

subset "$core/NotoSans-Regular.ttf" NotoSans-Regular.ttf sans
subset "$core/NotoSans-Bold.ttf" NotoSans-Bold.ttf sans
subset "$core/NotoSansThai-Regular.ttf" NotoSansThai-Regular.ttf thai
subset "$core/NotoSansArabic-Regular.ttf" NotoSansArabic-Regular.ttf arabic
subset "$core/NotoSansSymbols2-Regular.ttf" NotoSansSymbols2-Regular.ttf symbols
subset "$cjk" NotoSansSC-Regular.otf sc --font-number=2
subset "$cjk" NotoSansKR-Regular.otf kr --font-number=1

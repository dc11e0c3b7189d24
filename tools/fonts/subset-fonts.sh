#!/usr/bin/env bash
# Rebuilds assets/fonts from Debian's font packages. Rerun after the game's texts change, so any
# new Japanese or Korean character found in assets/ makes it into the subset.
#   apt-get install fonts-noto-core fonts-comfortaa fonts-noto-cjk python3-fonttools
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/assets/fonts"
python="${PYTHON:-/usr/bin/python3}"
cjk_source=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
mkdir -p "$out"

# Latin (with Turkish letters) and Cyrillic text: Noto Sans, copied unchanged.
cp /usr/share/fonts/truetype/noto/NotoSans-Bold.ttf "$out/"
cp /usr/share/fonts/truetype/noto/NotoSans-Regular.ttf "$out/"
cp /usr/share/doc/fonts-noto-core/copyright "$out/NotoSans-LICENSE.txt"

# Rounded display face for numbers and Latin titles (its Cyrillic te is the cursive form,
# so Russian text stays in Noto Sans), copied unchanged.
cp /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf "$out/"
cp /usr/share/doc/fonts-comfortaa/copyright "$out/Comfortaa-LICENSE.txt"

# Japanese and Korean: Noto Sans CJK JP Bold (face 0 of the collection), cut down to the kept set.
texts=()
while IFS= read -r -d '' f; do texts+=("$f"); done < <(find "$repo/assets" \
    \( -name '*.json' -o -name '*.txt' -o -name '*.xml' -o -name '*.csv' \) -not -path "$out/*" -print0)
charset="$(mktemp)"
trap 'rm -f "$charset"' EXIT
"$python" "$here/cjk_charset.py" "${texts[@]}" > "$charset"
"$python" -m fontTools.subset "$cjk_source" --font-number=0 \
    --text-file="$charset" \
    --unicodes="U+0020-007E,U+00A0-00FF,U+2000-206F,U+2190-2199,U+25A0-25FF,U+2600-26FF,U+3000-30FF,U+3130-318F,U+FF00-FFEF" \
    --layout-features='*' --name-IDs='*' --name-languages='*' \
    --output-file="$out/NotoSansCJKjp-Bold-Subset.otf"
cp /usr/share/doc/fonts-noto-cjk/copyright "$out/NotoSansCJK-LICENSE.txt"
ls -l "$out"

#!/usr/bin/env bash
# Lays every catalogue picture out on one sheet (/tmp/contact-sheet.png) for a visual review,
# one labelled block per picture folder, plus one sheet per folder (/tmp/contact-sheet-<folder>.png).
# Needs ImageMagick (montage, convert).
set -euo pipefail
pictures="$(cd "$(dirname "$0")/../../content/pictures" && pwd)"
out="${1:-/tmp/contact-sheet.png}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

blocks=()
for dir in "$pictures"/*/; do
  folder="$(basename "$dir")"
  files=("$dir"*.png)
  [ -e "${files[0]}" ] || continue
  # A light grey background shows where pictures are transparent.
  montage -label '%t' "${files[@]}" -tile 12x -geometry 96x96+6+6 -pointsize 11 \
    -background '#E6E6E6' "$work/$folder.png"
  convert "$work/$folder.png" -background white -gravity north -splice 0x28 -pointsize 20 \
    -annotate +0+4 "$folder (${#files[@]})" "$work/$folder.png"
  cp "$work/$folder.png" "/tmp/contact-sheet-$folder.png"
  blocks+=("$work/$folder.png")
done
convert "${blocks[@]}" -background white -gravity west -append "$out"
echo "$out"

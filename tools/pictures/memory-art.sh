#!/bin/sh
# Renders the memory games' card backs (drawn for this game, sources in art/memory/) into content/pictures/memory/.
# Needs rsvg-convert (Debian librsvg2-bin) and pngquant.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
out="$here/../../content/pictures/memory"
mkdir -p "$out"
for svg in "$here"/art/memory/*.svg; do
  name=$(basename "$svg" .svg)
  rsvg-convert -w 352 -h 448 "$svg" -o "$out/$name.png"
  pngquant --force --skip-if-larger --quality 80-98 --output "$out/$name.png" "$out/$name.png"
done
ls -l "$out"

#!/usr/bin/env bash
# Rebuilds every catalogue picture, content/catalogue/items.json and the item name tables.
# Needs node/npm, rsvg-convert (librsvg2-bin) and pngquant.
set -euo pipefail
cd "$(dirname "$0")"

for tool in node npm rsvg-convert pngquant; do
  command -v "$tool" >/dev/null || { echo "pictures: $tool is not installed" >&2; exit 1; }
done

# The lock file pins the exact Twemoji release the credits name.
npm ci --no-audit --no-fund --loglevel=error
node build.mjs

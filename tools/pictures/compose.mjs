// Turns one catalogue entry into a complete SVG document.
// Word pictures are Twemoji as they stand; stickers, avatars, farmer faces and badges get a frame
// drawn here so that each family looks like one set in the game.
import { readFileSync } from "node:fs";
import { join } from "node:path";

const CANVAS = 36; // Twemoji draws on a 36x36 grid, so all frames use the same units.

export function createComposer({ twemojiDir, artDir }) {
  const read = (file) => readFileSync(file, "utf8");

  function innerOf(svgText, file) {
    const match = svgText.match(/<svg\b[^>]*>([\s\S]*)<\/svg>\s*$/);
    if (!match) throw new Error(`${file}: not a single <svg> document`);
    return match[1];
  }

  // Ids inside nested documents would clash once several are put into one file.
  function scopeIds(markup, prefix) {
    return markup
      .replace(/\bid="([^"]+)"/g, (_, id) => `id="${prefix}-${id}"`)
      .replace(/url\(#([^)]+)\)/g, (_, id) => `url(#${prefix}-${id})`)
      .replace(/href="#([^"]+)"/g, (_, id) => `href="#${prefix}-${id}"`);
  }

  function emojiFile(code) {
    return join(twemojiDir, `${code}.svg`);
  }

  function place(markup, x, y, size) {
    return `<svg x="${x}" y="${y}" width="${size}" height="${size}" viewBox="0 0 ${CANVAS} ${CANVAS}">${markup}</svg>`;
  }

  let scopeCounter = 0;
  function emojiMarkup(code) {
    const file = emojiFile(code);
    return scopeIds(innerOf(read(file), file), `e${++scopeCounter}`);
  }

  function artMarkup(relative) {
    const file = join(artDir, relative);
    return scopeIds(innerOf(read(file), file), `a${++scopeCounter}`);
  }

  // The item's own picture on the 36x36 grid, before any frame.
  function motif(item) {
    if (item.emoji) return emojiMarkup(item.emoji);
    if (item.art) return artMarkup(item.art);
    if (item.layers) {
      return item.layers.map((layer) => place(emojiMarkup(layer.emoji), layer.x, layer.y, layer.size)).join("");
    }
    throw new Error(`${item.id}: needs emoji, art or layers`);
  }

  function sourcesOf(item) {
    if (item.emoji) return [emojiFile(item.emoji)];
    if (item.art) return [join(artDir, item.art)];
    return (item.layers ?? []).map((layer) => emojiFile(layer.emoji));
  }

  const document = (body, viewBox = `0 0 ${CANVAS} ${CANVAS}`) =>
    `<svg xmlns="http://www.w3.org/2000/svg" viewBox="${viewBox}">${body}</svg>\n`;

  function plain(item) {
    return document(motif(item));
  }

  // A die-cut sticker: white rim and a soft drop shadow following the picture's outline.
  function sticker(item) {
    const filter =
      `<filter id="rim" x="-25%" y="-25%" width="150%" height="150%" color-interpolation-filters="sRGB">` +
      `<feMorphology in="SourceAlpha" operator="dilate" radius="1.5" result="grown"/>` +
      `<feGaussianBlur in="grown" stdDeviation="0.6" result="soft"/>` +
      `<feOffset in="soft" dx="0.35" dy="0.8" result="drop"/>` +
      `<feFlood flood-color="#1B1B2F" flood-opacity="0.3"/>` +
      `<feComposite in2="drop" operator="in" result="shadow"/>` +
      `<feFlood flood-color="#FFFFFF"/>` +
      `<feComposite in2="grown" operator="in" result="white"/>` +
      `<feMerge><feMergeNode in="shadow"/><feMergeNode in="white"/><feMergeNode in="SourceGraphic"/></feMerge>` +
      `</filter>`;
    return document(`<defs>${filter}</defs><g filter="url(#rim)">${place(motif(item), 3.6, 3.2, 28.8)}</g>`);
  }

  // An animal face on a coloured disc with a white edge, readable at the small sizes of the player card.
  function avatar(item) {
    if (!item.background) throw new Error(`${item.id}: an avatar needs a background colour`);
    return document(
      `<circle cx="18" cy="18" r="17.3" fill="${item.background}"/>` +
        `<path d="M6 9.5A14.5 14.5 0 0 1 18 3.2" fill="none" stroke="#FFFFFF" stroke-opacity=".45" stroke-width="1.6" stroke-linecap="round"/>` +
        `<circle cx="18" cy="18" r="17.3" fill="none" stroke="#FFFFFF" stroke-width="1.3"/>` +
        place(motif(item), 5.2, 6, 25.6),
    );
  }

  // The farmer is the mood face with the hat of the cowboy face (Twemoji 1f920), recoloured as straw.
  let hatMarkup;
  function farmerHat() {
    if (hatMarkup) return hatMarkup;
    const file = emojiFile("1f920");
    const text = read(file);
    const paths = [...text.matchAll(/<path fill="([^"]+)" d="([^"]+)"\/>/g)].map((m) => ({ fill: m[1], d: m[2] }));
    const brimStart = paths.length > 1 ? paths[1].d.indexOf("M32 6.13") : -1;
    if (paths.length !== 4 || brimStart < 0) throw new Error(`${file}: the hat is no longer where it was expected`);
    const brim = paths[1].d.slice(brimStart);
    const crown = paths[2].d;
    const band = paths[3].d;
    hatMarkup =
      `<path fill="#D29A3C" d="${brim}"/>` +
      `<path fill="#EDBC5A" d="${crown}"/>` +
      `<path fill="#C1272D" d="${band}"/>`;
    return hatMarkup;
  }

  function farmer(item) {
    // The face sits lower and a little smaller than in the emoji so that the brim leaves the eyes visible.
    const face = `<g transform="translate(18 22.2) scale(.82) translate(-18 -18)">${motif(item)}</g>`;
    const hat = `<g transform="translate(0 -2)">${farmerHat()}</g>`;
    return document(face + hat, "-1 -1 38 38");
  }

  // Five tiers, one per badge level: the metal gets finer and the number of stars grows with the level.
  const tiers = [
    { edge: "#8A4B20", ring: "#CD7F32", inner: "#FFF1E2" },
    { edge: "#6E7B87", ring: "#BAC5CE", inner: "#F4F7FA" },
    { edge: "#A87400", ring: "#F7BE26", inner: "#FFF5CC" },
    { edge: "#1D5FA0", ring: "#4AA8EE", inner: "#E3F3FF" },
    { edge: "#5B3A99", ring: "rainbow", inner: "#FFFFFF" },
  ];
  const rainbow = ["#E5404F", "#F4900C", "#FDCB58", "#5DAE49", "#3B88C3", "#8E5CD9"];
  const ribbons = {
    Art: "#EC5A96",
    Letters: "#3B88C3",
    Logic: "#5DAE49",
    QuickHands: "#F4900C",
    Music: "#8E5CD9",
    Shapes: "#16A89A",
    Numbers: "#D7263D",
    Memory: "#2C3E91",
  };

  function star(cx, cy, outer) {
    const points = [];
    for (let i = 0; i < 10; i++) {
      const radius = i % 2 === 0 ? outer : outer * 0.45;
      const angle = -Math.PI / 2 + (i * Math.PI) / 5;
      points.push(`${(cx + radius * Math.cos(angle)).toFixed(2)},${(cy + radius * Math.sin(angle)).toFixed(2)}`);
    }
    return `<polygon points="${points.join(" ")}" fill="#FFD23F" stroke="#7A4A00" stroke-width=".55" stroke-linejoin="round"/>`;
  }

  function sparkle(cx, cy, size) {
    const s = size, k = size * 0.22;
    return `<path d="M${cx} ${cy - s}Q${cx + k} ${cy - k} ${cx + s} ${cy}Q${cx + k} ${cy + k} ${cx} ${cy + s}Q${cx - k} ${cy + k} ${cx - s} ${cy}Q${cx - k} ${cy - k} ${cx} ${cy - s}z" fill="#FFFFFF" stroke="#8E5CD9" stroke-width=".35"/>`;
  }

  function badge(item) {
    const tier = tiers[item.level];
    const ribbon = ribbons[item.subtype];
    if (!tier || !ribbon) throw new Error(`${item.id}: unknown badge level or area`);
    const cx = 18, cy = 14, edgeR = 12.6, ringR = 10.9, ringWidth = 2.4, innerR = 9.5;

    const tails =
      `<polygon points="10.5,19 17,19 13.2,33.8 9.9,31.2 6.2,33.8" fill="${ribbon}"/>` +
      `<polygon points="19,19 25.5,19 29.8,33.8 26.1,31.2 22.8,33.8" fill="${ribbon}"/>` +
      `<polygon points="13.5,19 17,19 13.2,33.8 11.6,32.5" fill="#000000" fill-opacity=".15"/>` +
      `<polygon points="19,19 22.5,19 24.4,32.5 22.8,33.8" fill="#000000" fill-opacity=".15"/>`;

    let ring;
    if (tier.ring === "rainbow") {
      const circumference = 2 * Math.PI * ringR;
      const piece = circumference / rainbow.length;
      ring = rainbow
        .map(
          (colour, i) =>
            `<circle cx="${cx}" cy="${cy}" r="${ringR}" fill="none" stroke="${colour}" stroke-width="${ringWidth}" ` +
            `stroke-dasharray="${(piece + 0.05).toFixed(3)} ${(circumference - piece - 0.05).toFixed(3)}" ` +
            `stroke-dashoffset="${(-i * piece).toFixed(3)}" transform="rotate(-90 ${cx} ${cy})"/>`,
        )
        .join("");
    } else {
      ring = `<circle cx="${cx}" cy="${cy}" r="${ringR}" fill="none" stroke="${tier.ring}" stroke-width="${ringWidth}"/>`;
    }

    const medal =
      `<circle cx="${cx}" cy="${cy}" r="${edgeR}" fill="${tier.edge}"/>` +
      ring +
      `<circle cx="${cx}" cy="${cy}" r="${innerR}" fill="${tier.inner}"/>` +
      `<path d="M${cx - 8.4} ${cy - 4.6}A9.6 9.6 0 0 1 ${cx - 2.5} ${cy - 9.3}" fill="none" stroke="#FFFFFF" stroke-opacity=".6" stroke-width="1.1" stroke-linecap="round"/>` +
      place(motif(item), cx - 6.6, cy - 6.6, 13.2);

    const count = item.level + 1, spacing = 5.7, starY = 30.4;
    const first = 18 - ((count - 1) * spacing) / 2;
    let stars = "";
    for (let i = 0; i < count; i++) stars += star(first + i * spacing, starY, 2.65);

    const extras = item.level === tiers.length - 1 ? sparkle(3.6, 4.2, 2.6) + sparkle(32.4, 5.2, 2) : "";
    return document(tails + medal + stars + extras);
  }

  const framing = {
    Sticker: sticker,
    Avatar: avatar,
    FarmerFace: farmer,
    Badge: badge,
  };

  return {
    svgFor: (item) => (framing[item.kind] ?? plain)(item),
    sourcesOf,
  };
}

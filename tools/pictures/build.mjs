// Builds content/pictures, content/catalogue/items.json and the item name tables from catalogue.json.
// Run through build.sh, which installs the Twemoji package first.
import { execFileSync } from "node:child_process";
import { existsSync, mkdirSync, mkdtempSync, readFileSync, rmSync, statSync, writeFileSync, copyFileSync } from "node:fs";
import { tmpdir } from "node:os";
import { dirname, join, resolve } from "node:path";
import { fileURLToPath } from "node:url";
import { createComposer } from "./compose.mjs";

const here = dirname(fileURLToPath(import.meta.url));
const root = resolve(here, "..", "..");
const content = join(root, "content");
const twemojiDir = join(here, "node_modules", "@twemoji", "svg");
const size = 256;

// Which folder each kind goes to and which subtypes the game's enums know.
const kinds = {
  Animal: { folder: "animals", subtypes: ["Land", "Water"], named: true },
  Plant: { folder: "plants", subtypes: ["Fruit", "Vegetable"], named: true },
  Planet: { folder: "planets", subtypes: [""], named: true },
  Object: { folder: "objects", subtypes: ["HygienicProducts", "Room", "Food", "Clothing", "Vehicle", "Misc"], named: true },
  FarmerFace: { folder: "farmer", subtypes: ["Default", "Happy", "Thinking", "Laughing", "Smiling", "Joy", "Angry", "Worried"], named: false },
  Avatar: { folder: "avatars", subtypes: [""], named: false },
  Badge: { folder: "badges", subtypes: ["Art", "Letters", "Logic", "QuickHands", "Music", "Shapes", "Numbers", "Memory"], named: false },
  Sticker: { folder: "stickers", subtypes: ["Space", "Animals", "Art", "Plants"], named: true },
  ColorObject: { folder: "colors", subtypes: ["Red", "Green", "Blue", "Yellow", "Purple", "Orange"], named: true },
};
/**
 * Names must be unique across these four kinds together. Stickers and colour objects have names
 * too, but may repeat them.
 */
const wordKinds = new Set(["Animal", "Plant", "Planet", "Object"]);
const badgeLevels = 5;

/**
 * Ends the process with an error code, so code after a call can rely on the check having passed.
 */
function fail(message) {
  console.error(`pictures: ${message}`);
  process.exit(1);
}

// Checked before the reads below, which would otherwise stop with a bare file error.
if (!existsSync(twemojiDir)) fail(`${twemojiDir} is missing; run build.sh, which installs it`);
const twemojiVersion = JSON.parse(readFileSync(join(twemojiDir, "package.json"), "utf8")).version;
const { items } = JSON.parse(readFileSync(join(here, "catalogue.json"), "utf8"));
const composer = createComposer({ twemojiDir, artDir: join(here, "art") });

/**
 * Gathers every problem in the catalogue before failing, so one run shows the whole list. It also
 * checks the reverse direction: that each badge and farmer face the kinds table asks for has an
 * item.
 */
function validate() {
  const problems = [];
  const ids = new Set();
  const wordNames = { en: new Map(), hr: new Map() };
  for (const item of items) {
    const kind = kinds[item.kind];
    // The id becomes a file name and a key in the name tables. "Apple" and "Apple_2" pass; "apple"
    // and "Apple_2_b" do not.
    if (!/^[A-Z][A-Za-z0-9]*(_[A-Za-z0-9]+)?$/.test(item.id ?? "")) problems.push(`bad id "${item.id}"`);
    if (ids.has(item.id)) problems.push(`duplicate id ${item.id}`);
    ids.add(item.id);
    // The remaining checks read from kind, so an item of unknown kind is skipped after being
    // reported.
    if (!kind) { problems.push(`${item.id}: unknown kind ${item.kind}`); continue; }
    if (!kind.subtypes.includes(item.subtype)) problems.push(`${item.id}: subtype "${item.subtype}" is not one of ${kind.subtypes.join("|")}`);
    if (item.kind === "Badge" && !(Number.isInteger(item.level) && item.level >= 0 && item.level < badgeLevels)) {
      problems.push(`${item.id}: badge level must be 0..${badgeLevels - 1}`);
    }
    // sourcesOf only works out the paths without opening them, so a missing drawing is reported
    // here and not halfway through rendering.
    for (const file of composer.sourcesOf(item)) if (!existsSync(file)) problems.push(`${item.id}: missing ${file}`);
    for (const language of ["en", "hr"]) {
      const name = item[language];
      // A name with spaces at either end is reported as missing too.
      if (kind.named && !(typeof name === "string" && name.trim() === name && name.length > 0)) problems.push(`${item.id}: no ${language} name`);
      if (!kind.named && name !== undefined) problems.push(`${item.id}: ${item.kind} items carry no names`);
      // The games look words up by their name, so two words with one name would shadow each other.
      if (wordKinds.has(item.kind) && name) {
        // Lower case makes "Orange" and "orange" clash. The map keeps the latest id, so a third
        // item with the same name is reported against the second.
        const key = name.toLowerCase();
        if (wordNames[language].has(key)) problems.push(`${item.id}: ${language} name "${name}" is also ${wordNames[language].get(key)}`);
        wordNames[language].set(key, item.id);
      }
    }
  }
  // Eight areas with five levels each call for at least 40 badges.
  for (const area of kinds.Badge.subtypes) {
    for (let level = 0; level < badgeLevels; level++) {
      if (!items.some((i) => i.kind === "Badge" && i.subtype === area && i.level === level)) problems.push(`no badge for ${area} level ${level}`);
    }
  }
  for (const mood of kinds.FarmerFace.subtypes) {
    if (!items.some((i) => i.kind === "FarmerFace" && i.subtype === mood)) problems.push(`no farmer face for ${mood}`);
  }
  if (problems.length) fail(`catalogue.json has problems:\n  ${problems.join("\n  ")}`);
}

/**
 * Renders the SVG to a temporary PNG beside the target, then shrinks it into the target. The -a
 * option keeps the aspect ratio within the 256-pixel square. A failing rsvg-convert throws and
 * stops the build, while a failing pngquant only costs file size.
 */
function rasterise(svgFile, pngFile) {
  const raw = `${pngFile}.raw.png`;
  execFileSync("rsvg-convert", ["-w", String(size), "-h", String(size), "-a", "-o", raw, svgFile]);
  try {
    // Piping the output keeps pngquant's messages off the console when the fallback is used.
    execFileSync("pngquant", ["--force", "--strip", "--speed", "1", "--quality", "70-100", "--output", pngFile, raw], { stdio: "pipe" });
  } catch {
    // pngquant refuses when it cannot reach the quality floor; the unquantised picture is still correct.
    copyFileSync(raw, pngFile);
  }
  // Both branches above leave the raw file in the pictures folder, so it is removed here.
  rmSync(raw);
}

function writeJson(file, value) {
  mkdirSync(dirname(file), { recursive: true });
  writeFileSync(file, JSON.stringify(value, null, 2) + "\n", "utf8");
}

// Must run before the folders below are emptied: a catalogue that fails the checks then leaves the
// existing pictures untouched.
validate();

const work = mkdtempSync(join(tmpdir(), "zibbies-pictures-"));
const picturesDir = join(content, "pictures");
// The folders are rebuilt from scratch so that a removed item leaves no stale picture behind.
for (const { folder } of Object.values(kinds)) {
  // Only folders named in the kinds table are cleared; anything else under pictures stays. With
  // force, a folder that does not exist yet is no error.
  rmSync(join(picturesDir, folder), { recursive: true, force: true });
  mkdirSync(join(picturesDir, folder), { recursive: true });
}

const manifest = [];
const names = { en: {}, hr: {} };
let bytes = 0;
for (const item of items) {
  const { folder, named } = kinds[item.kind];
  // Relative to the content folder and written with forward slashes on every platform, because
  // this string goes into the manifest as it is.
  const picture = `pictures/${folder}/${item.id}.png`;
  const svgFile = join(work, `${item.id}.svg`);
  // rsvg-convert reads from a file, so the composed SVG goes through the work folder first.
  writeFileSync(svgFile, composer.svgFor(item), "utf8");
  const pngFile = join(content, picture);
  rasterise(svgFile, pngFile);
  // Measured after compression, so the total printed at the end is the size of the finished
  // pictures.
  bytes += statSync(pngFile).size;

  const entry = { id: item.id, kind: item.kind, subtype: item.subtype, picture };
  // Other kinds get no level field, even if their catalogue entry has one.
  if (item.kind === "Badge") entry.level = item.level;
  manifest.push(entry);
  // Names live in one table per language, keyed by id, and not in the manifest. Farmer faces,
  // avatars and badges have no entry there.
  if (named) {
    names.en[item.id] = item.en;
    names.hr[item.id] = item.hr;
  }
}
rmSync(work, { recursive: true, force: true });

// The tables are written once every picture has been made, so a failed rendering leaves the
// previous JSON files in place.
writeJson(join(content, "catalogue", "items.json"), manifest);
writeJson(join(content, "localization", "items.en.json"), names.en);
writeJson(join(content, "localization", "items.hr.json"), names.hr);

const counts = {};
for (const item of items) {
  // Groups by kind and subtype, as in "Animal/Land"; items without a subtype are counted under the
  // kind alone.
  const key = item.subtype ? `${item.kind}/${item.subtype}` : item.kind;
  counts[key] = (counts[key] ?? 0) + 1;
}
console.log(`Twemoji ${twemojiVersion}: ${items.length} pictures, ${(bytes / 1024).toFixed(0)} KiB`);
for (const [key, count] of Object.entries(counts)) console.log(`  ${key}: ${count}`);

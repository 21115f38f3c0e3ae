// Writes the path data of the icons named in icons.txt to the JSON file given as the first argument.
import { readFileSync, writeFileSync, mkdirSync } from "node:fs";
import { dirname } from "node:path";

const here = new URL(".", import.meta.url);
const set = JSON.parse(readFileSync(new URL("node_modules/@iconify-json/game-icons/icons.json", here), "utf8"));
const names = readFileSync(new URL("icons.txt", here), "utf8")
  .split("\n").map((line) => line.trim()).filter((line) => line && !line.startsWith("#"));
const out = {};
const missing = [];
for (const name of names) {
  const icon = set.icons[name] ?? set.icons[set.aliases?.[name]?.parent];
  const match = icon?.body.match(/ d="([^"]+)"/);
  if (match) out[name] = match[1];
  else missing.push(name);
}
if (missing.length) {
  console.error(`Unknown icon names in icons.txt: ${missing.join(", ")}`);
  process.exit(1);
}
mkdirSync(dirname(process.argv[2]), { recursive: true });
writeFileSync(process.argv[2], JSON.stringify(out));

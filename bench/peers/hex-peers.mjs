// Hex parsing and formatting in the JavaScript colour libraries, on the 100,000 varied colours of
// bench/ColorSpaces/VariedColours.cs (the same generator), for the table in color/README.md.
// Run from a scratch folder where the peers are installed:
//   npm install colord culori color-convert chroma-js && node hex-peers.mjs
import { colord } from "colord";
import { parseHex, formatHex } from "culori";
import convert from "color-convert";
import chroma from "chroma-js";

const count = 100_000;
const colours = [];
let state = 1;
const next = () => {
  state = (Math.imul(state, 1664525) + 1013904223) >>> 0;
  return state >>> 24;
};
for (let i = 0; i < count; i++) colours.push({ r: next(), g: next(), b: next() });
const codes = colours.map(({ r, g, b }) => "#" + [r, g, b].map((v) => v.toString(16).toUpperCase().padStart(2, "0")).join(""));
const unit = colours.map(({ r, g, b }) => ({ mode: "rgb", r: r / 255, g: g / 255, b: b / 255 }));

// Best of seven rounds after a warm-up, in nanoseconds per call; the sink keeps the work from being dropped.
let sink = 0;
function time(name, body) {
  for (let i = 0; i < 3; i++) body();
  let best = Infinity;
  for (let round = 0; round < 7; round++) {
    const start = process.hrtime.bigint();
    body();
    best = Math.min(best, Number(process.hrtime.bigint() - start) / count);
  }
  console.log(`${name.padEnd(34)} ${best.toFixed(1)} ns`);
}

time("parse  colord(code).rgba", () => { for (const c of codes) sink += colord(c).rgba.r; });
time("parse  culori parseHex", () => { for (const c of codes) sink += parseHex(c).r; });
time("parse  color-convert hex.rgb", () => { for (const c of codes) sink += convert.hex.rgb(c)[0]; });
time("parse  chroma(code).rgb()", () => { for (const c of codes) sink += chroma(c).rgb()[0]; });
time("format colord(rgb).toHex()", () => { for (const c of colours) sink += colord(c).toHex().length; });
time("format culori formatHex", () => { for (const c of unit) sink += formatHex(c).length; });
time("format color-convert rgb.hex", () => { for (const c of colours) sink += convert.rgb.hex(c.r, c.g, c.b).length; });
time("format chroma(r, g, b).hex()", () => { for (const c of colours) sink += chroma(c.r, c.g, c.b).hex().length; });
if (sink === 42) console.log("");

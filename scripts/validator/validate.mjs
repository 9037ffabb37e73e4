// Checks every ".glb" and ".gltf" below the given folders with the format's reference validator, and fails on any
// error. Warnings are listed but pass: they point at what other tools may read differently, not at broken files.
import fs from 'node:fs';
import path from 'node:path';
import validator from 'gltf-validator';

const files = process.argv.slice(2).flatMap(folder => fs.readdirSync(folder, { recursive: true })
  .filter(name => /\.(glb|gltf)$/.test(name)).map(name => path.join(folder, name))).sort();
let failed = 0;
for (const file of files) {
  const report = await validator.validateBytes(new Uint8Array(fs.readFileSync(file)), {
    uri: file,
    maxIssues: 0,
    externalResourceFunction: async uri => new Uint8Array(fs.readFileSync(path.join(path.dirname(file), decodeURIComponent(uri)))),
  });
  const { numErrors, numWarnings, messages } = report.issues;
  if (numErrors === 0 && numWarnings === 0)
    continue;

  failed += numErrors > 0 ? 1 : 0;
  const codes = {};
  for (const message of messages.filter(message => message.severity <= 1))
    codes[message.code] = (codes[message.code] ?? 0) + 1;
  const first = messages.find(message => message.severity === 0) ?? messages[0];
  console.log(`${file}: ${numErrors} errors, ${numWarnings} warnings ${JSON.stringify(codes)}, first: ${first.message} at ${first.pointer}`);
}

console.log(`${files.length} models validated, ${failed} with errors.`);
process.exitCode = failed > 0 || files.length === 0 ? 1 : 0;

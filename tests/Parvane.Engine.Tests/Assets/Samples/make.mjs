// Writes the sample models with tools from outside this project: each model is put together with glTF Transform and
// written by it as ".glb" and ".gltf"; gltf-pipeline turns some into ".gltf" files that embed everything as data.
// Run it here with "npm ci && node make.mjs". The numbers are in the file's own right-handed space.
import fs from 'node:fs';
import { Document, NodeIO, Primitive, TextureInfo } from '@gltf-transform/core';
import { ALL_EXTENSIONS } from '@gltf-transform/extensions';
import { meshopt, quantize } from '@gltf-transform/functions';
import gltfPipeline from 'gltf-pipeline';
import { MeshoptEncoder } from 'meshoptimizer';
import { PNG } from 'pngjs';

await MeshoptEncoder.ready;
const io = new NodeIO().registerExtensions(ALL_EXTENSIONS).registerDependencies({ 'meshopt.encoder': MeshoptEncoder });

function model() {
  const document = new Document();
  document.createBuffer();
  return document;
}

function accessor(document, type, values, Array = Float32Array) {
  return document.createAccessor().setType(type).setArray(new Array(values)).setBuffer(document.getRoot().listBuffers()[0]);
}

// A quad of four vertices in the xy plane, facing +z, with its lower left corner at the origin.
function quad(document, { width = 1, height = 1, normals = [0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 1] } = {}) {
  return document.createPrimitive()
    .setAttribute('POSITION', accessor(document, 'VEC3', [0, 0, 0, width, 0, 0, width, height, 0, 0, height, 0]))
    .setAttribute('NORMAL', accessor(document, 'VEC3', normals))
    .setAttribute('TEXCOORD_0', accessor(document, 'VEC2', [0, 1, 1, 1, 1, 0, 0, 0]))
    .setIndices(accessor(document, 'SCALAR', [0, 1, 2, 0, 2, 3], Uint16Array));
}

// Four by two pixels: red, green, blue and white along the top row, black along the bottom one.
function picture() {
  const png = new PNG({ width: 4, height: 2 });
  const colours = [[255, 0, 0], [0, 255, 0], [0, 0, 255], [255, 255, 255], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]];
  colours.forEach(([r, g, b], i) => png.data.set([r, g, b, 255], i * 4));
  return PNG.sync.write(png);
}

function textured() {
  const document = model();
  const texture = document.createTexture('Stripes').setImage(picture()).setMimeType('image/png').setURI('textured.png');
  const material = document.createMaterial('Painted').setBaseColorTexture(texture).setRoughnessFactor(0.5).setMetallicFactor(0);
  material.getBaseColorTextureInfo().setMagFilter(TextureInfo.MagFilter.NEAREST).setWrapS(TextureInfo.WrapMode.CLAMP_TO_EDGE);
  const mesh = document.createMesh('Sign').addPrimitive(quad(document, { width: 2 }).setMaterial(material));
  document.createScene('Scene').addChild(document.createNode('Sign').setMesh(mesh).setTranslation([0, 1, 0]));
  return document;
}

// A strip of three rows, bent at the middle row: the bottom follows the hip, the top the knee, the middle both.
function skinned({ weights = [1, 0, 0, 0, 1, 0, 0, 0, 0.5, 0.5, 0, 0, 0.5, 0.5, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0] } = {}) {
  const document = model();
  const hip = document.createNode('Hip');
  const knee = document.createNode('Knee').setTranslation([0, 1, 0]);
  hip.addChild(knee);
  const skin = document.createSkin('Rig').addJoint(hip).addJoint(knee).setSkeleton(hip)
    .setInverseBindMatrices(accessor(document, 'MAT4', [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1,
      1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, -1, 0, 1]));
  const primitive = document.createPrimitive()
    .setAttribute('POSITION', accessor(document, 'VEC3', [0, 0, 0, 0.4, 0, 0, 0, 1, 0, 0.4, 1, 0, 0, 2, 0, 0.4, 2, 0]))
    .setAttribute('JOINTS_0', accessor(document, 'VEC4', [0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0], Uint8Array))
    .setAttribute('WEIGHTS_0', accessor(document, 'VEC4', weights))
    .setIndices(accessor(document, 'SCALAR', [0, 1, 3, 0, 3, 2, 2, 3, 5, 2, 5, 4], Uint16Array));
  const leg = document.createNode('Leg').setMesh(document.createMesh('Leg').addPrimitive(primitive)).setSkin(skin);
  document.createScene('Scene').addChild(hip).addChild(leg);
  return document;
}

// A quad with two shapes: "Smile" lifts the upper corners by a half, "Widen" moves the right side out by one.
function morphs() {
  const document = model();
  const primitive = quad(document)
    .addTarget(document.createPrimitiveTarget('Smile')
      .setAttribute('POSITION', accessor(document, 'VEC3', [0, 0, 0, 0, 0, 0, 0, 0.5, 0, 0, 0.5, 0])))
    .addTarget(document.createPrimitiveTarget('Widen')
      .setAttribute('POSITION', accessor(document, 'VEC3', [0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0])));
  const mesh = document.createMesh('Face').addPrimitive(primitive).setWeights([0, 0.25])
    .setExtras({ targetNames: ['Smile', 'Widen'] });
  document.createScene('Scene').addChild(document.createNode('Face').setMesh(mesh));
  return document;
}

// A quad that turns a quarter about y over two and a half seconds, and jumps up by one at the end.
function clip() {
  const document = model();
  const node = document.createNode('Spinner').setMesh(document.createMesh('Spinner').addPrimitive(quad(document)));
  document.createScene('Scene').addChild(node);
  const turn = document.createAnimationSampler().setInterpolation('LINEAR')
    .setInput(accessor(document, 'SCALAR', [0, 1, 2.5]))
    .setOutput(accessor(document, 'VEC4', [0, 0, 0, 1, 0, 0.3826834, 0, 0.9238795, 0, 0.7071068, 0, 0.7071068]));
  const jump = document.createAnimationSampler().setInterpolation('STEP')
    .setInput(accessor(document, 'SCALAR', [0, 2.5]))
    .setOutput(accessor(document, 'VEC3', [0, 0, 0, 0, 1, 0]));
  document.createAnimation('Spin').addSampler(turn).addSampler(jump)
    .addChannel(document.createAnimationChannel().setTargetNode(node).setTargetPath('rotation').setSampler(turn))
    .addChannel(document.createAnimationChannel().setTargetNode(node).setTargetPath('translation').setSampler(jump));
  return document;
}

// Points and lines beside a mesh of triangles.
function lines() {
  const document = model();
  const corners = accessor(document, 'VEC3', [0, 0, 0, 1, 0, 0, 1, 1, 0, 0, 1, 0]);
  const outline = document.createPrimitive().setMode(Primitive.Mode.LINE_LOOP).setAttribute('POSITION', corners);
  const dots = document.createPrimitive().setMode(Primitive.Mode.POINTS).setAttribute('POSITION', corners);
  const scene = document.createScene('Scene');
  for (const [name, primitive] of [['Panel', quad(document)], ['Outline', outline], ['Dots', dots]])
    scene.addChild(document.createNode(name).setMesh(document.createMesh(name).addPrimitive(primitive)));
  return document;
}

function plain() {
  const document = model();
  document.createScene('Scene').addChild(document.createNode('Tile').setMesh(document.createMesh('Tile').addPrimitive(quad(document))));
  return document;
}

function normals() {
  const document = model();
  const mesh = document.createMesh('Tile').addPrimitive(quad(document, { normals: [0, 0, 2, 0, 0, 0.5, 0, 0, 1, 0, 0, 5] }));
  document.createScene('Scene').addChild(document.createNode('Tile').setMesh(mesh));
  return document;
}

// A quarter turn about y and a half turn about z, neither of unit length.
function rotations() {
  const document = model();
  const mesh = document.createMesh('Tile').addPrimitive(quad(document));
  document.createScene('Scene')
    .addChild(document.createNode('Turned').setMesh(mesh).setRotation([0, 1, 0, 1]))
    .addChild(document.createNode('Upturned').setMesh(mesh).setRotation([0, 0, 1.0000001, 0]));
  return document;
}

async function embedded(document, file) {
  const { gltf } = await gltfPipeline.glbToGltf(Buffer.from(await io.writeBinary(document)));
  fs.writeFileSync(file, JSON.stringify(gltf, null, 2) + '\n');
}

for (const [name, make, beside] of [['textured', textured, true], ['skinned', skinned, false], ['morphs', morphs, false],
  ['clip', clip, true]]) {
  const document = make();
  document.getRoot().listBuffers()[0].setURI(`${name}.bin`);
  await io.write(`${name}.glb`, document);
  if (beside)
    await io.write(`${name}.gltf`, document);
  else
    await embedded(document, `${name}.gltf`);
}

// As the tool packs models for the web: vertices in 16-bit integers, and in a compression that needs its own decoder.
const packed = textured();
await packed.transform(quantize());
await io.write('quantized.glb', packed);
await packed.transform(meshopt({ encoder: MeshoptEncoder }));
await io.write('compressed.glb', packed);

// One flaw each, which a reader can mend.
await embedded(lines(), 'lines.gltf');
await embedded(normals(), 'normals.gltf');
await embedded(rotations(), 'rotations.gltf');
await embedded(skinned({ weights: [0.5, 0, 0, 0, 2, 0, 0, 0, 0.3, 0.3, 0, 0, 0.5, 0.5, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0] }), 'weights.gltf');

// Bounds that do not hold the positions, as tools that forget to update them write.
await embedded(plain(), 'bounds.gltf');
const bounds = JSON.parse(fs.readFileSync('bounds.gltf'));
bounds.accessors[0].max = [0.5, 0.5, 0];
fs.writeFileSync('bounds.gltf', JSON.stringify(bounds, null, 2) + '\n');

// What cannot be read: a buffer that is not there.
const document = textured();
document.getRoot().listBuffers()[0].setURI('missing.bin');
await io.write('missing.gltf', document);
fs.rmSync('missing.bin');

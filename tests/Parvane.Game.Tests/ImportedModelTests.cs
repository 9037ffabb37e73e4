/*
 * Checks that models made elsewhere can be turned into garments, wigs and still pieces without
 * losing anything on the way. A garment built in code serves as the artist's model: it is written
 * to memory as a ".glb", read back, and passed through Imported and Rigging. Corners and PixelsOf
 * reduce a renderer to values that can be compared, whatever the file format or the numbering of
 * vertices.
 */
using System.Text;
using System.Text.Json.Nodes;
using Parvane.Avatars;
using Parvane.Content;
using Parvane.Content.Avatars;
using Parvane.Content.Modelling;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Game.Tests;

public sealed class ImportedModelTests
{
    [Fact]
    public void An_artists_file_keeps_its_shape_weights_and_texture_in_templates_that_do_not_need_the_file()
    {
        using var engine = new TestEngine();
        var physique = new Physique(AvatarGender.Female);
        SceneObject original = Rigging.Garment("Tee", physique.Skeleton, Tops.StripedTee(physique, Palette.Teal));
        SceneObject file = Reloaded("Tee.glb", original);

        // Reloaded reads from a source that holds the prefab alone, so a prefab that still pointed
        // at "Tee.glb" would come back without its mesh or texture.
        SceneObject garment = Reloaded("Tee.prefab", Rigging.Garment("Tee", physique.Skeleton, Imported.Garment(file)));
        SkinnedMeshRenderer made = original.GetAllInChildren<SkinnedMeshRenderer>().Single();
        SkinnedMeshRenderer worn = garment.GetAllInChildren<SkinnedMeshRenderer>().Single();
        Assert.All(Corners(made).Zip(Corners(worn)), pair =>
        {
            Assert.InRange(Vector3.Distance(pair.First.Place, pair.Second.Place), 0, 1e-4f);
            Assert.Equal(pair.First.Bones, pair.Second.Bones);
        });
        // Zip ends with the shorter sequence, so the comparison above would miss corners lost or
        // added at the end.
        Assert.Equal(Corners(made).Count(), Corners(worn).Count());

        SceneObject piece = SceneObject.Template("Piece");
        // The same file is shown as a still piece, which has no bones. That is why the unweighted
        // garment further down is made from it.
        piece.Show(file);
        MeshRenderer still = Reloaded("Piece.prefab", piece).Require<MeshRenderer>();
        Assert.InRange(Vector3.Distance(made.Mesh!.Bounds.Max, still.Bounds.Max), 0, 1e-4f);
        Assert.All<Renderer>([worn, still], renderer => Assert.Equal(PixelsOf(made), PixelsOf(renderer)));

        // Without weights it will do for hair, but not for clothes.
        Piece[] unweighted = Imported.Garment(piece);
        Assert.NotNull(Rigging.Wig("Wig", unweighted));
        Assert.Throws<InvalidDataException>(() => Rigging.Garment("Tee", physique.Skeleton, unweighted));
    }

    [Fact]
    public void A_gltf_with_its_buffer_beside_it_is_the_same_model_as_the_glb_and_a_file_that_is_no_model_is_named()
    {
        using var engine = new TestEngine();
        var physique = new Physique(AvatarGender.Female);
        var files = new MemoryAssetSource();
        new AssetWriter(files).Write("Tee.glb", Rigging.Garment("Tee", physique.Skeleton, Tops.StripedTee(physique, Palette.Teal)));
        (files.Files["Tee.gltf"], files.Files["Tee.bin"]) = AsTextWithBufferBeside(files.Files["Tee.glb"], "Tee.bin");
        files.Files["Notes.txt"] = "not a model"u8.ToArray();

        SkinnedMeshRenderer binary = Imported.Load("Tee.glb", files).GetAllInChildren<SkinnedMeshRenderer>().Single();
        SkinnedMeshRenderer text = Imported.Load("Tee.gltf", files).GetAllInChildren<SkinnedMeshRenderer>().Single();
        Assert.Equal(Corners(binary), Corners(text));
        Assert.Equal(PixelsOf(binary), PixelsOf(text));

        InvalidDataException refusal = Assert.Throws<InvalidDataException>(() => Imported.Load("Notes.txt", files));
        // The message must name the file, so that whoever put it in the folder can find it.
        Assert.Equal("\"Notes.txt\" in the Models folder is not a model.", refusal.Message);
    }

    /// <summary>The JSON chunk of a ".glb", its buffer now read from a file of that name, and the binary chunk as that file.</summary>
    private static (byte[] Gltf, byte[] Bin) AsTextWithBufferBeside(byte[] glb, string bin)
    {
        // A 12-byte header, then chunks of a 4-byte length and a 4-byte type, JSON first.
        int jsonLength = BitConverter.ToInt32(glb, 12), binStart = 20 + jsonLength;
        // The JSON begins at byte 20, after the 12-byte header and its chunk's own 8 bytes of
        // length and type.
        JsonObject json = JsonNode.Parse(glb.AsSpan(20, jsonLength))!.AsObject();
        // In a ".glb" a first buffer without a uri means the binary chunk. Giving it one makes the
        // loader look for a file beside the ".gltf".
        json["buffers"]![0]!["uri"] = bin;
        // With 100 bytes of JSON the binary chunk starts at 120: its length is read there and its
        // data begins at 128.
        return (Encoding.UTF8.GetBytes(json.ToJsonString()), glb[(binStart + 8)..(binStart + 8 + BitConverter.ToInt32(glb, binStart))]);
    }

    /// <summary>
    /// Writes the object to a fresh source and loads it through a new library, so the result comes
    /// from the written bytes and not from an object still in memory.
    /// </summary>
    private static SceneObject Reloaded(string path, SceneObject root)
    {
        var files = new MemoryAssetSource();
        new AssetWriter(files).Write(path, root);
        return new AssetLibrary(files).Load<SceneObject>(path)!;
    }

    /// <summary>
    /// Reads the first material only, and needs it to have a Texture2D.
    /// </summary>
    private static Pixel[] PixelsOf(Renderer renderer) => [.. ((Texture2D)renderer.SharedMaterials[0].Texture!).Pixels];

    /// <summary>
    /// Yields one entry for each triangle corner, surface by surface, so two meshes match even if
    /// they share or number vertices differently. Slots without weight are dropped and the bone
    /// names sorted: weights of 0.7, 0.3, 0 and 0 give two names, in alphabetical order.
    /// </summary>
    private static IEnumerable<(Vector3 Place, string[] Bones)> Corners(SkinnedMeshRenderer renderer) =>
        from surface in Enumerable.Range(0, renderer.Mesh!.SubMeshCount)
        from corner in renderer.Mesh!.Triangles(surface).ToArray()
        let weight = renderer.Mesh!.BoneWeights[corner]
        select (renderer.Mesh!.Positions[corner], Enumerable.Range(0, 4).Where(slot => weight.Weights[slot] > 0)
            .Select(slot => renderer.Bones[weight.BoneAt(slot)]!.Owner.Name).Order().ToArray());
}

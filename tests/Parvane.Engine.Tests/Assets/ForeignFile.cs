using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Parvane.Engine.Tests.Assets;

/// <summary>Packs a ".glb" by hand, so that a mistake which our writer and reader share cannot hide.</summary>
internal sealed class ForeignFile
{
    private readonly List<byte> binary = [];
    private readonly JsonArray views = [], accessors = [];

    /// <summary>The index of a new buffer view.</summary>
    public int View(byte[] bytes)
    {
        views.Add(new JsonObject { ["buffer"] = 0, ["byteOffset"] = binary.Count, ["byteLength"] = bytes.Length });
        binary.AddRange([.. bytes, .. new byte[-bytes.Length & 3]]);
        return views.Count - 1;
    }

    /// <summary>The index of a new accessor of floats, with its bounds.</summary>
    public int Floats(int width, params float[] values)
    {
        IEnumerable<float[]> columns = Enumerable.Range(0, width).Select(i => values.Chunk(width).Select(row => row[i]).ToArray());
        int index = Add($$"""
            {"bufferView":{{View(MemoryMarshal.AsBytes(values.AsSpan()).ToArray())}},"componentType":5126,"count":{{values.Length / width}},
             "type":"{{(width == 1 ? "SCALAR" : width == 16 ? "MAT4" : $"VEC{width}")}}"}
            """);
        accessors[index]!["min"] = new JsonArray([.. columns.Select(column => JsonValue.Create(column.Min()))]);
        accessors[index]!["max"] = new JsonArray([.. columns.Select(column => JsonValue.Create(column.Max()))]);
        return index;
    }

    /// <summary>The index of a new accessor that is written out.</summary>
    public int Add(string json)
    {
        accessors.Add(JsonNode.Parse(json));
        return accessors.Count - 1;
    }

    public byte[] Pack(string json)
    {
        JsonNode root = JsonNode.Parse(json)!;
        (root["asset"], root["bufferViews"], root["accessors"]) = (new JsonObject { ["version"] = "2.0" }, views, accessors);
        root["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = binary.Count });
        string text = root.ToJsonString();
        byte[] chunk = Encoding.UTF8.GetBytes(text.PadRight((text.Length + 3) / 4 * 4));
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + chunk.Length + binary.Count),
            .. BitConverter.GetBytes(chunk.Length), .. "JSON"u8, .. chunk, .. BitConverter.GetBytes(binary.Count), .. "BIN\0"u8, .. binary,
        ];
    }
}

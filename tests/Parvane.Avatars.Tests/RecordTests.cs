/*
 * Pins down the JSON text of saved part records and the reading of records and the catalogue. The
 * expected strings are compared exactly, so renaming, reordering or adding a serialized property
 * breaks a test, as it would change what is stored. No engine or wardrobe is needed here.
 */
using Newtonsoft.Json;
using Parvane.Avatars.Catalogue;

namespace Parvane.Avatars.Tests;

public sealed class RecordTests
{
    private const string NoId = "\"ID\":\"00000000-0000-0000-0000-000000000000\"";

    [Fact]
    public void Part_records_keep_their_stored_form()
    {
        Assert.Equal($"{{{NoId}}}", new TorsoPartData().Serialize());
        Assert.Equal($"{{\"AllHeadRes\":{{}},{NoId}}}", new HeadPartData().Serialize());
        // The odd spelling of the second name is part of the stored form, and correcting it would
        // lose the value in existing records.
        Assert.Equal($"{{\"MakeupAlpha\":1.0,\"Sortproiority\":0,{NoId}}}", new BaseMakeupPartData().Serialize());
        // White space is stripped before comparing, so only names, order and values count. The
        // scale that Shaped leaves unset is written as zeros, not as ones.
        Assert.Equal(
            """{"AllData":{"Body":{"Jaw":{"SkeletalPosition":{"x":1.0,"y":2.0,"z":3.0},"""
            + "\"SkeletalRotation\":{\"x\":0.0,\"y\":0.0,\"z\":0.0,\"w\":1.0},"
            + "\"SkeletalScale\":{\"x\":0.0,\"y\":0.0,\"z\":0.0}}}}," + NoId + "}",
            string.Concat(Shaped().Serialize().Where(letter => !char.IsWhiteSpace(letter))));

        // Empty text gives null, while text that is cut short throws.
        Assert.Null(new PartBaseData().Deserialize<TorsoPartData>(""));
        Assert.ThrowsAny<JsonException>(() => new PartBaseData().Deserialize<TorsoPartData>("{\"ID\":"));
    }

    [Fact]
    public void Reading_through_the_resolver_loses_nothing()
    {
        Guid id = Guid.NewGuid();
        var settings = new JsonSerializerSettings { ContractResolver = new BaseClassContractResolver() };
        var saved = new AvatarData
        {
            AllPartData =
            {
                ["Head"] = new HeadPartData { AllHeadRes = { ["Eye"] = id } },
                ["BaseMakeup"] = new BaseMakeupPartData { MakeupAlpha = 0.5f },
                ["SkeletalData"] = Shaped(),
                ["Torso"] = new PartBaseData { ID = id },
                ["FaceMakeup"] = null,
            },
        };
        string json = JsonConvert.SerializeObject(saved, settings);
        // The resolver may affect reading only: what it writes equals the text written without it.
        Assert.Equal(JsonConvert.SerializeObject(saved), json);

        Dictionary<string, PartBaseData?> read = JsonConvert.DeserializeObject<AvatarData>(json, settings)!.AllPartData;
        Assert.Equal(id, Assert.IsType<HeadPartData>(read["Head"]).AllHeadRes["Eye"]);
        Assert.Equal(0.5f, Assert.IsType<BaseMakeupPartData>(read["BaseMakeup"]).MakeupAlpha);
        Assert.Equal(Shaped().Serialize(), read["SkeletalData"]!.Serialize());
        // A plain record comes back as SkeletalModifyData with its id intact, so the type that was
        // read does not tell which slot it belongs to; the key does.
        Assert.Equal(id, Assert.IsType<SkeletalModifyData>(read["Torso"]).ID);
        Assert.Null(read["FaceMakeup"]);
    }

    [Fact]
    public void A_catalogue_may_lack_sections_and_give_whole_numbers()
    {
        // Leaves out the other lists, writes the minimum without a decimal point, and spells
        // MaxValue with a capital that the property lacks.
        const string json = """{"data":{"bodyShapeList":{"male":[{"adjustList":[{"minValue":1,"MaxValue":1.5}]}]}}}""";
        Data data = JsonConvert.DeserializeObject<AvatarJsonData>(json)!.data!;
        AdjustListItem slider = data.bodyShapeList!.male![0].adjustList![0];
        Assert.Equal((1, 1.5, null), (slider.minValue, slider.maxValue, data.hairStyleList));
    }

    /// <summary>
    /// Builds a new record at each call, so a test can compare a record that was read with one that
    /// has not been through the serializer.
    /// </summary>
    private static SkeletalModifyData Shaped() => new()
    {
        AllData = { ["Body"] = new() { ["Jaw"] = new() { SkeletalPosition = new(1, 2, 3), SkeletalRotation = Quaternion.Identity } } },
    };
}

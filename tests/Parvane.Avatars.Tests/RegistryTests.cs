/*
 * Checks how the registry reads the lists of item descriptions and answers lookups by id, part
 * type, gender and range. ResManager is a single instance that keeps the result of its first
 * reading, so tests write their entries before they first query it. The Registry property asks for
 * the instance each time, which lets one test compare it before and after packages are mounted.
 */
using Parvane.Framework;

namespace Parvane.Avatars.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    private static ResManager Registry => ResManager.GetInsance();

    public void Dispose() => wardrobe.Dispose();

    [Fact]
    public void Bad_entries_are_skipped_and_a_repeated_id_takes_the_place_of_the_first()
    {
        // A valid entry, so a list that should be skipped but is read would show up as an extra
        // item below.
        string tail = $$"""{"ID":"{{Guid.NewGuid()}}","Type":"Tail"}""";
        Guid repeated = wardrobe.Describe(Tail, "early");
        wardrobe.List("ResListResDescript", tail);
        wardrobe.List("aResDescript.json", tail);
        wardrobe.List("missingResDescript", null);
        wardrobe.List("brokenResDescript", "{");
        wardrobe.List("lowerResDescript", tail.Replace("Tail", "tail"));
        wardrobe.List("namelessResDescript", """{"Type":"Tail"}""");
        wardrobe.Describe(Tail, "second");
        // Reuses the id of "early" and so takes over its place, ahead of "second", instead of
        // going to the end.
        wardrobe.Describe(Tail, "late", repeated);

        Assert.Equal(["late", "second"], Registry.GetResList(AvatarGender.Male, Tail, 0, 0).Select(found => found.Name));
        // Six bad lists stand above but only four errors are logged, so not every skipped list is
        // reported.
        Assert.Equal(4, wardrobe.Errors.Count);
    }

    [Fact]
    public void Without_an_index_nothing_is_found()
    {
        wardrobe.Files.Files.Remove(AvatarPaths.Index);
        Assert.Equal((0, null), (Registry.GetResCount(Torso), Registry.GetRes(Wardrobe.Default(Torso))));
    }

    [Fact]
    public void A_first_reading_that_fails_is_not_repeated()
    {
        Guid ring = wardrobe.Describe(Ring);

        // As when an avatar is asked for before start-up has made the packages.
        World.Instance.Dispose();
        // The first access happens with no packages mounted, and its empty result is what the
        // registry keeps.
        ResManager first = Registry;
        using (TestPackages.Mount(wardrobe.Files))
        {
            // Still the same instance and still empty, although the files can now be read. The
            // single error below shows that no second reading was tried.
            Assert.Equal((first, 0), (Registry, Registry.GetResCount(Ring)));
            Assert.Null(Registry.GetRes(ring));
        }

        Assert.Single(wardrobe.Errors, error => error.StartsWith("LocalResourceSystem cannot read", StringComparison.Ordinal));
    }

    [Fact]
    public void Listings_follow_gender_range_and_the_current_role()
    {
        Guid[] rings = [wardrobe.Describe(Ring), wardrobe.Describe(Ring, gender: 2), wardrobe.Describe(Ring)];
        // Both ends of the range are included, so 1 to 2 gives two rings, and without a gender the
        // second one is listed as well.
        Assert.Equal(rings[1..], Registry.GetResList(Ring, 1, 2).Select(found => found.ID));
        // All is compared like any other gender, not treated as a wildcard, so it counts none of
        // the three rings.
        Assert.Equal((2, 0), (Registry.GetResCount(AvatarGender.Male, Ring), Registry.GetResCount(AvatarGender.All, Ring)));

        Assert.Equal(0, Registry.GetResCount(Body));
        // Bodies are counted for the current role, so the same query goes from 0 to 2 without a
        // new reading.
        Registry.roleIndex = 2;
        Assert.Equal(2, Registry.GetResCount(Body));

        Assert.Empty(Registry.GetResList(Ring, 3, 2));
        Assert.Equal(["LocalResourceSystem GetResList inParams Error StartIndex = 3 EndIndex = 2"], wardrobe.Errors);
    }

    /// <summary>
    /// Enum.Parse would accept a number or a comma-separated list, and with case ignored the
    /// lower-case name too, so the conversion has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("hair")]
    [InlineData("1")]
    [InlineData("Hair, Mask")]
    public void Only_an_exact_name_is_a_part_type(string text) =>
        Assert.Throws<ArgumentException>(() => ResManagerUtils.ConvertString2PartType(text));
}

/*
 * Checks the avatar content against the code that uses it: items, sliders, animations and defaults
 * for both genders. A test loads a default figure into the fitting room's scene, wears items, sets
 * sliders or plays animations, and inspects the result. Sliders are addressed by name, with "Set"
 * or "Get" before the method from the list. Shape is judged on baked vertices, gathered by the
 * Skin helpers and compared index by index.
 */
using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using Parvane.Engine.Rendering;
using Parvane.Loader;
using static Parvane.Avatars.AvatarPartType;

namespace Parvane.Game.Tests.Avatars;

public sealed class AvatarContentTests : IDisposable
{
    private readonly FittingRoom room = new();

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData(AvatarGender.Male)]
    [InlineData(AvatarGender.Female)]
    public void Every_item_has_an_icon_and_can_be_worn_with_all_its_bones(AvatarGender gender)
    {
        Figure figure = Figure.LoadDefault(room.Scene, gender, role: 0);
        IEnumerable<AvatarPartType> types = Enum.GetValues<AvatarPartType>().Except([Body, AvatarPartType.Animation]);
        Assert.All(types.SelectMany(type => FittingRoom.Items(gender, type)).ToList(), item =>
        {
            // Items go onto the same figure one after another, so each is also tried together with
            // whatever earlier ones left on it.
            Assert.True(figure.Wear(item.ID), item.Name);
            Assert.NotNull(LoadHelper.LoadAssetSync<Texture2D>(item.ShotFilePath!));
            // Looks at every skinned mesh of the figure after each change, which also catches an
            // item that breaks the bones of another.
            Assert.All(figure.Root.GetAllInChildren<SkinnedMeshRenderer>(), mesh => Assert.True(mesh.Bones.All(bone => bone.Exists())));
        });
        Assert.Empty(room.Engine.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData(AvatarGender.Male)]
    [InlineData(AvatarGender.Female)]
    public void Each_of_the_fifty_sliders_moves_the_skin_and_no_animation_undoes_it(AvatarGender gender)
    {
        Figure figure = Figure.LoadDefault(room.Scene, gender, role: 0);
        List<AdjustListItem> sliders = FittingRoom.Sliders(gender);
        Assert.Equal(50, sliders.DistinctBy(slider => slider.method).Count());
        Assert.All(sliders, slider =>
        {
            // Goes from one end of the range to the other and asks that at least one vertex move
            // by more than 0.002. The slider stays at its maximum afterwards.
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)slider.minValue);
            Vector3[] low = Skin(figure);
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)slider.maxValue);
            Assert.True(Skin(figure).Zip(low, Vector3.Distance).Max() > 0.002f, slider.method);
        });

        // Taken with the sliders at their maximum, far from the defaults, so an animation that
        // resets the shape cannot go unnoticed.
        float[] shaped = Values();
        foreach (string state in (string[])["Move", "JumpStart", "InAir", "JumpLand", "Face", "ChangeCloth"])
            Check(() => figure.Character.DoAnimForName(state));
        foreach (AvatarResDesc gesture in FittingRoom.Items(gender, AvatarPartType.Animation))
            Check(() => figure.Character.PlayeAnim($"{gesture.ID}"));
        Assert.Empty(room.Engine.Logged(LogLevel.Error).Concat(room.Engine.Logged(LogLevel.Warning)));

        float[] Values() => [.. sliders.Select(slider => figure.Character.GetSkeletalValue($"Get{slider.method}"))];

        void Check(Action play)
        {
            // Set before each animation, so that states which depend on speed play as in motion.
            figure.Animator.SetFloat("Speed", 4);
            play();
            room.Engine.Step(4);
            Assert.Equal(shaped, Values());
        }
    }

    [Theory]
    [InlineData(2f, 0.2f)]
    [InlineData(6f, 0.07f)]
    public void A_planted_foot_keeps_pace_with_the_ground(float speed, float plantedAt)
    {
        Figure figure = Figure.LoadDefault(room.Scene, AvatarGender.Male, role: 0);
        Transform foot = figure.Root.FindDescendant("Bip001 R Foot")!.Transform;
        figure.Animator.SetFloat("Speed", speed);
        figure.Animator.Play("Move");
        // Goes forward in small steps to the part of the cycle where the right foot stands on the
        // ground.
        while (figure.Animator.NormalizedTime < plantedAt)
            figure.Animator.Advance(0.005f);

        Vector3 before = foot.Position;
        figure.Animator.Advance(0.02f);
        // The figure runs on the spot, so a planted foot must slide back along Z as fast as the
        // ground would. At speed 2 that is 0.04 in 0.02 seconds, give or take 5 percent.
        Assert.InRange((before.Z - foot.Position.Z) / 0.02f, speed * 0.95f, speed * 1.05f);
        Assert.InRange(foot.Position.Y, 0.07f, 0.1f);
    }

    [Theory]
    [InlineData(AvatarGender.Male)]
    [InlineData(AvatarGender.Female)]
    public void Every_slider_keeps_the_body_symmetrical_and_starts_within_its_range(AvatarGender gender)
    {
        Figure figure = Figure.LoadDefault(room.Scene, gender, role: 0);
        List<SkinnedMeshRenderer> bare = [.. ((string[])["Head", "Lowerchest", "Forearm", "Calf"])
            .Select(piece => figure.Character.Body!.Find(piece)!.Require<SkinnedMeshRenderer>())];
        Vector3[] rest = Skin(bare);
        // Lists, for each vertex at rest, the indices of the vertices at its mirrored place. There
        // may be several or none.
        int[][] opposites = Array.ConvertAll(rest, point => Enumerable.Range(0, rest.Length).Where(i => Mirrors(point, rest[i])).ToArray());
        // Vertices without a counterpart are skipped below, so at least 90 percent must have one
        // for the check to mean anything.
        Assert.InRange(opposites.Count(found => found.Length > 0), rest.Length * 0.9, rest.Length);

        Assert.All(FittingRoom.Sliders(gender), slider =>
        {
            float start = figure.Character.GetSkeletalValue($"Get{slider.method}");
            Assert.InRange(start, slider.minValue, slider.maxValue);
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)slider.maxValue);
            Vector3[] shaped = Skin(bare);
            // Put back before the next slider, so that each is judged alone.
            figure.Character.SetSkeletalValue($"Set{slider.method}", start);
            // A vertex is astray when none of its counterparts at rest still mirrors it after
            // shaping. The index own is its place in both arrays.
            int astray = opposites.Where((found, own) => found is not [] && !found.Any(i => Mirrors(shaped[own], shaped[i]))).Count();
            Assert.True(astray == 0, $"{slider.method}: {astray} vertices");
        });

        // Mirrors across the plane X = 0, so (0.1, y, z) pairs with (-0.1, y, z), and a vertex on
        // the plane is its own counterpart.
        static bool Mirrors(Vector3 a, Vector3 b) => Vector3.Distance(a with { X = -a.X }, b) < 0.0005f;
    }

    [Theory]
    [InlineData(AvatarGender.Male)]
    [InlineData(AvatarGender.Female)]
    public void Every_default_exists_and_every_slot_has_a_choice(AvatarGender gender)
    {
        Assert.All(Enumerable.Range(0, 4), role =>
        {
            QuorvanCharacter loaded = Figure.LoadDefault(room.Scene, gender, role).Character;
            // Asks the loaded character what it has in each default slot; the answer must be the
            // default id itself.
            Assert.All(loaded.DefaultResData, item => Assert.Equal($"{item.Value}", loaded.CheckAvatarResExist($"{item.Key}")));
        });
        Assert.All(ConfigAnim.AllMaleConfigAnim.Values, id => Assert.NotNull(ResManager.GetInsance().GetRes(id)));

        // The comparison goes by the enum's numeric values, so reordering AvatarPartType changes
        // which slots are covered. The calls below raise the minimum for some slots.
        Offers(1, [.. Enum.GetValues<AvatarPartType>().Where(slot => slot <= Effect), Necklace]);
        Offers(2, Face, Eye, Eyebrower);
        Offers(3, Torso, Leg, Foot, BaseMakeup, PupilMakeup, AvatarPartType.Animation);
        Offers(4, Hair);

        void Offers(int least, params AvatarPartType[] slots) =>
            Assert.All(slots, slot => Assert.InRange(FittingRoom.Items(gender, slot).Count, least, int.MaxValue));
    }

    private static Vector3[] Skin(Figure figure) => Skin(figure.Root.GetAllInChildren<SkinnedMeshRenderer>());

    private static Vector3[] Skin(List<SkinnedMeshRenderer> renderers) =>
    [
        .. renderers.SelectMany(renderer =>
        {
            // A fresh mesh per renderer, joined in renderer order. Two results can be compared by
            // index only while the figure keeps the same meshes.
            var posed = new Mesh();
            renderer.Bake(posed);
            return posed.Positions.ToArray();
        }),
    ];
}

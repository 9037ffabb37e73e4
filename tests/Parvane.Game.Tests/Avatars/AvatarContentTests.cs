using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using Parvane.Engine.Rendering;
using Parvane.Loader;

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
        IEnumerable<AvatarPartType> types = Enum.GetValues<AvatarPartType>().Except([AvatarPartType.Body, AvatarPartType.Animation]);
        Assert.All(types.SelectMany(type => FittingRoom.Items(gender, type)).ToList(), item =>
        {
            Assert.True(figure.Wear(item.ID), item.Name);
            Assert.NotNull(LoadHelper.LoadAssetSync<Texture2D>(item.ShotFilePath!));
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
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)slider.minValue);
            Vector3[] low = Skin(figure);
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)slider.maxValue);
            Assert.True(Skin(figure).Zip(low, Vector3.Distance).Max() > 0.002f, slider.method);
        });

        float[] shaped = Values();
        foreach (string state in (string[])["Move", "JumpStart", "InAir", "JumpLand", "Face", "ChangeCloth"])
            Check(() => figure.Character.DoAnimForName(state));
        foreach (AvatarResDesc gesture in FittingRoom.Items(gender, AvatarPartType.Animation))
            Check(() => figure.Character.PlayeAnim($"{gesture.ID}"));
        Assert.Empty(room.Engine.Logged(LogLevel.Error).Concat(room.Engine.Logged(LogLevel.Warning)));

        float[] Values() => [.. sliders.Select(slider => figure.Character.GetSkeletalValue($"Get{slider.method}"))];

        void Check(Action play)
        {
            figure.Animator.SetFloat("Speed", 4);
            play();
            room.Engine.Step(4);
            Assert.Equal(shaped, Values());
        }
    }

    private static Vector3[] Skin(Figure figure) =>
    [
        .. figure.Root.GetAllInChildren<SkinnedMeshRenderer>().SelectMany(renderer =>
        {
            var posed = new Mesh();
            renderer.Bake(posed);
            return posed.Positions.ToArray();
        }),
    ];
}

using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using Parvane.Engine.Rendering;
using Parvane.Framework;

namespace Parvane.Game.Tests.Avatars;

/// <summary>The built content, set up as the game sets it up, with a camera on the spot where figures stand.</summary>
internal sealed class FittingRoom : IDisposable
{
    private readonly TestPackages packages;

    public FittingRoom(bool withGraphics = false)
    {
        Engine = withGraphics ? TestEngine.WithGraphics(240, 320) : new TestEngine();
        packages = TestPackages.Mount();
        AvatarDataManager.Instance().SetTableInAvatar(AvatarTables.HiddenSkin, AvatarTables.SuitRules);
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(35, 160, 0);
        Camera camera = new SceneObject("Camera").Add<Camera>(added => added.FieldOfView = 35);
        camera.Transform.SetLocal(new Vector3(0, 0.8f, 3.2f), Rotations.Euler(0, 180, 0), Vector3.One);
    }

    public TestEngine Engine { get; }

    public Scene Scene { get; } = new(SceneType.Current);

    public static List<AvatarResDesc> Items(AvatarGender gender, AvatarPartType type) =>
        ResManager.GetInsance().GetResList(gender, type, 0, 0);

    public static List<AdjustListItem> Sliders(AvatarGender gender)
    {
        Data catalogue = AvatarTables.Catalogue;
        PinichDetailMale face = (gender == AvatarGender.Male ? catalogue.pinichDetailList!.male : catalogue.pinichDetailList!.female)!;
        IEnumerable<AdjustListItem> body = gender == AvatarGender.Male
            ? catalogue.bodyShapeList!.male!.SelectMany(group => group.adjustList!)
            : catalogue.bodyShapeList!.female!.SelectMany(group => group.adjustList!);
        List<PinichDetailItem>?[] features = [face.face, face.eye, face.mouth, face.nose, face.eyebrow, face.ear];
        return [.. features.SelectMany(groups => groups!).SelectMany(group => group.adjustList!), .. body];
    }

    /// <summary>A picture at the first moment of the idle, whatever the figure was about to play.</summary>
    public Pixel[] Portrait(Figure figure)
    {
        Time.Scale = 0;
        figure.Animator.Controller = figure.Animator.Controller;

        // As a scene does while loading, so that what is drawn from afar is drawn as it will stay.
        Graphics.Prepare(figure.Root.GetAllInChildren<Renderer>());
        return [.. Engine.Picture().Pixels];
    }

    public void Dispose()
    {
        packages.Dispose();
        Engine.Dispose();
    }
}

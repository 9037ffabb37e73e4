using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>A placed piece that lights up within reach and answers a tap. It sits beside the collider that is tapped.</summary>
internal abstract class Prop : Script
{
    private static readonly Dictionary<string, Func<BuildingPart, SceneObject, Prop>> ByItem = new()
    {
        ["Home_1_prop_radio_1"] = RadioProp.Fit,
        ["Home_1_prop_floor lamp_1"] = LampProp.Fit,
        ["Home_1_prop_table lamp_1"] = LampProp.Fit,
        ["Home_1_prop_ball_1"] = BallProp.Fit,
        ["Home_1_prop_toy train_1"] = TrainProp.Fit,
        ["Home_1_prop_photo frame_1"] = (piece, _) => piece.Owner.Add<PhotoProp>(),
    };

    public HighlightEffect Outline => field ??= Owner.GetOrAdd<HighlightEffect>();

    /// <summary>Tells the player what a tap would do.</summary>
    public abstract string Hint { get; }

    public static bool IsProp(BuildingPart piece) => ByItem.ContainsKey(piece.GetGeneralSettings.Name);

    /// <summary>Brings a piece to life with copies from the scene's fittings; null for plain furniture.</summary>
    public static Prop? Attach(BuildingPart piece, SceneObject fittings) =>
        ByItem.GetValueOrDefault(piece.GetGeneralSettings.Name)?.Invoke(piece, fittings);

    public abstract void Tap(Vector3 player);
}

/*
 * Lets render features choose their cameras: OutlineFeature adds its passes only for Game, the
 * default.
 */
namespace Parvane.Engine.Rendering;

public enum CameraKind
{
    Game,
    Reflection,
}

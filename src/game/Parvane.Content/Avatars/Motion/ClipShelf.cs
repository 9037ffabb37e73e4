using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>A folder of clips, each written when it is first asked for.</summary>
internal sealed class ClipShelf(AssetWriter writer, Skeleton skeleton, string folder)
{
    private readonly Dictionary<string, AnimationClip> written = [];

    public AnimationClip this[Move move] =>
        written.GetValueOrDefault(move.Name) ?? (written[move.Name] = writer.Write(FileOf(move), move.ToClip(skeleton)));

    public string FileOf(Move move) => $"{folder}{move.Name}.glb";
}

using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>A movement as a pose for each moment from 0 to 1.</summary>
/// <param name="Cues">Moments at which the avatar's animation-event relay is handed a text.</param>
internal sealed record Move(string Name, float Seconds, bool Loops, Func<float, Pose> PoseAt, params (float Moment, string Text)[] Cues)
{
    /// <summary>Only turns and the hips' place are keyed, so one clip serves both bodies.</summary>
    public AnimationClip ToClip(Skeleton skeleton)
    {
        int keys = Math.Max(33, (int)(Seconds * 30));
        Pose[] poses = [.. Enumerable.Range(0, keys).Select(key => PoseAt(key / (keys - 1f)))];
        Dictionary<string, Quaternion>[] turns = Array.ConvertAll(poses, pose => pose.Solve());
        int Key(float moment) => (int)MathF.Round(moment * (keys - 1));

        Joint hips = skeleton[Bone.Hips];
        IEnumerable<Track> tracks =
        [
            Track.Positions(hips.Path, Seconds, keys, t => hips.LocalPosition + poses[Key(t)].HipShift),
            .. turns[0].Keys.Select(
                bone => Track.Turns(skeleton[bone].Path, Seconds, keys, t => skeleton[bone].LocalRotation(turns[Key(t)][bone]))),
            .. Bone.Sides.Select(
                side => Track.Scales(skeleton[Bone.Eyelid(side)].Path, Seconds, keys, t => new Vector3(1, poses[Key(t)].EyeOpening, 1))),
        ];
        return new AnimationClip(Name, tracks)
        {
            Loops = Loops,
            Events = [.. Cues.Select(cue => new ClipEvent(cue.Moment * Seconds, "AnimationEventStringCallback", cue.Text))],
        };
    }
}

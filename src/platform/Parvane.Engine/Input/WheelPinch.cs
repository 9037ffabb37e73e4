/*
 * Spreads wheel notches over several frames as a two-finger gesture. Add collects them in
 * unplayed; Play, called once a frame after the tracker's BeginFrame, presses both fingers, moves
 * them while notches remain, then releases them. The centre stays fixed while a pinch plays.
 */
namespace Parvane.Engine.Input;

/// <summary>Plays the mouse wheel as two fingers that land beside the cursor, spread or close, and lift.</summary>
internal sealed class WheelPinch
{
    private const long LeftFinger = long.MinValue + 1;
    private const long RightFinger = long.MinValue + 2;
    private const float StartReach = 100;
    private const float SpreadPerNotch = 1.12f;
    private const float NotchesPerFrame = 0.5f;
    private const float MostNotches = 6;

    private Vector2 centre;
    private float unplayed;
    private float played;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Half the distance between the fingers: 100 at the start, 112 after one notch, about 89 after
    /// minus one.
    /// </summary>
    private Vector2 Reach => new(StartReach * MathF.Pow(SpreadPerNotch, played), 0);

    public void Add(Vector2 cursor, float notches)
    {
        unplayed = Math.Clamp(unplayed + notches, -MostNotches, MostNotches);
        if (!IsPlaying)
            centre = cursor;
    }

    public void Play(FingerTracker fingers)
    {
        if (!IsPlaying)
        {
            // While a real finger is down, two more would spoil its gesture.
            if (fingers.Touches.Exists(static touch => !touch.FromWheel))
                unplayed = 0;
            if (unplayed == 0)
                return;

            (IsPlaying, played) = (true, 0);
            fingers.TryPress(LeftFinger, centre - Reach, fromWheel: true);
            fingers.TryPress(RightFinger, centre + Reach, fromWheel: true);
        }
        else if (unplayed != 0 && MathF.Abs(played) < MostNotches)
        {
            // The step is a third of what is left but at least half a notch: 2 for 6 notches, 0.5
            // for 1.
            float rest = Scalar.Approach(unplayed, 0, MathF.Max(NotchesPerFrame, MathF.Abs(unplayed) / 3));
            (played, unplayed) = (played + unplayed - rest, rest);
            fingers.TryMove(LeftFinger, centre - Reach);
            fingers.TryMove(RightFinger, centre + Reach);
        }
        else
        {
            // Both fingers are stationary by now and Reach is unchanged, so the releases are not
            // refused. Notches left over at the limit can start another pinch next frame.
            IsPlaying = false;
            fingers.TryRelease(LeftFinger, centre - Reach);
            fingers.TryRelease(RightFinger, centre + Reach);
        }
    }
}

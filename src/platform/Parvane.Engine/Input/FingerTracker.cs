/*
 * Keeps the touches that a frame sees, with a parallel list of device ids in which equal indexes
 * belong together. BeginFrame drops ended touches and rests the others, then the Try methods apply
 * the frame's changes. They return false when a change must be offered again in a later frame, and
 * true when it was applied or has nothing to act on.
 */
namespace Parvane.Engine.Input;

/// <summary>Follows fingers through their phases. A finger shows one phase a frame; a change that would hide one is refused.</summary>
internal sealed class FingerTracker
{
    private readonly List<long> deviceIds = [];

    public List<Touch> Touches { get; } = [];

    public void BeginFrame()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].Phase == TouchPhase.Ended)
            {
                Touches.RemoveAt(i);
                deviceIds.RemoveAt(i);
            }
            else
            {
                Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
            }
        }
    }

    public bool TryPress(long deviceId, Vector2 position, bool fromWheel = false)
    {
        // A repeated press of a finger that is down changes nothing; one that ended in this frame
        // must wait until BeginFrame has removed it.
        if (deviceIds.IndexOf(deviceId) is >= 0 and var index)
            return Touches[index].Phase != TouchPhase.Ended;

        // With 0 and 2 taken, the new finger gets 1.
        int fingerId = 0;
        while (IsTaken(fingerId))
            fingerId++;
        deviceIds.Add(deviceId);
        Touches.Add(new Touch(fingerId, TouchPhase.Began, position, FromWheel: fromWheel));
        return true;
    }

    public bool TryMove(long deviceId, Vector2 position)
    {
        int index = deviceIds.IndexOf(deviceId);
        if (index < 0 || Touches[index].Phase == TouchPhase.Ended || Touches[index].Position == position)
            return true;

        Touch touch = Touches[index];
        if (touch.Phase == TouchPhase.Began)
            return false;

        // Moves within one frame add up: from x 10 to 15 and then 18, Delta ends at 8.
        Touches[index] = touch with { Phase = TouchPhase.Moved, Position = position, Delta = touch.Delta + position - touch.Position };
        return true;
    }

    public bool TryRelease(long deviceId, Vector2 position)
    {
        int index = deviceIds.IndexOf(deviceId);
        if (index < 0)
            return true;
        // TryMove may itself set Moved. The new position then shows in this frame, and the release
        // succeeds on a retry once BeginFrame has rested the finger.
        if (!TryMove(deviceId, position) || Touches[index].Phase is TouchPhase.Began or TouchPhase.Moved)
            return false;

        Touches[index] = Touches[index] with { Phase = TouchPhase.Ended };
        return true;
    }

    private bool IsTaken(int fingerId)
    {
        foreach (Touch touch in Touches)
        {
            if (touch.FingerId == fingerId)
                return true;
        }

        return false;
    }
}

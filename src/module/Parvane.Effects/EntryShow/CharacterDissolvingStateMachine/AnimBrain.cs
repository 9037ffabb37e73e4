namespace Parvane.Effects;

/// <summary>Runs steps in order, one synchronous step at a time with up to ten asynchronous ones beside it.</summary>
public sealed class AnimBrain
{
    public const int INVALIDE_INDEX = -1;

    private const int Slots = 10;

    private readonly List<IAnimState> states = [];

    // For each slot, the index of the asynchronous step that occupies it.
    private readonly List<int> asyncIndexList = [];
    private int curIndex;
    private int syncIndex;
    private int asyncStateCount;
    private bool start;

    public void AddState(IAnimState state_) => states.Add(state_);

    public void Start()
    {
        start = true;
        asyncIndexList.AddRange(Enumerable.Repeat(INVALIDE_INDEX, Slots));
        curIndex = INVALIDE_INDEX;
        StartNext();
    }

    /// <summary>Steps follow the clock even so: on resuming, they jump to where their time says.</summary>
    public void Pause() => start = false;

    public void Resume() => start = true;

    public void Update()
    {
        if (!start)
            return;

        if (syncIndex != INVALIDE_INDEX && !Advance(states[syncIndex]))
            StartNext();

        for (int slot = 0, slots = asyncIndexList.Count; slot < slots && asyncStateCount > 0; slot++)
        {
            if (asyncIndexList[slot] != INVALIDE_INDEX && !Advance(states[asyncIndexList[slot]]))
                (asyncIndexList[slot], asyncStateCount) = (INVALIDE_INDEX, asyncStateCount - 1);
        }
    }

    /// <summary>False when the step has ended.</summary>
    private static bool Advance(IAnimState step)
    {
        bool goesOn = step.Check();
        if (goesOn)
            step.Excute();
        else
            step.Quit();
        return goesOn;
    }

    /// <summary>Starts the asynchronous steps up to the next synchronous one, then that. One that finds no free slot is skipped.</summary>
    private void StartNext()
    {
        for (curIndex++; curIndex < states.Count && states[curIndex].IsAsync; curIndex++)
        {
            if (asyncIndexList.IndexOf(INVALIDE_INDEX) is not (>= 0 and var slot))
                continue;

            (asyncIndexList[slot], asyncStateCount) = (curIndex, asyncStateCount + 1);
            states[curIndex].Init();
        }

        syncIndex = curIndex < states.Count ? curIndex : INVALIDE_INDEX;
        if (syncIndex != INVALIDE_INDEX)
            states[syncIndex].Init();
    }
}

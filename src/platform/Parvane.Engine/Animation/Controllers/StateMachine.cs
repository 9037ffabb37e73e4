namespace Parvane.Engine.Animation;

/// <summary>States and the transitions between them, stored as a ".controller" file. It has one layer.</summary>
public sealed class StateMachine : AnimatorController
{
    public const string LayerName = "Base Layer";

    /// <summary>What parameters start at. One that is not listed starts at 0, which as a bool is false.</summary>
    public List<ParameterDefault> Parameters = [];

    /// <summary>The first is where an animator begins.</summary>
    public List<AnimatorState> States = [];

    /// <summary>Taken from whatever state is playing, and tested before that state's own.</summary>
    public List<Transition> FromAnyState = [];

    internal override StateMachine Machine => this;

    internal AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Is(name))
                return state;
        }

        return null;
    }
}

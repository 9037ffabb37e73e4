namespace Parvane.Effects;

/// <summary>An effect on a prop, which the game code sets up, plays and takes down.</summary>
public interface IPropPlayAnimatorEvent
{
    void OnAwake(object[]? args);

    void Play(object[]? args);

    void Stop();

    void OnDestroyed();
}

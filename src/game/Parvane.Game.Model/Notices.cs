namespace Parvane.Game;

/// <summary>Short messages for the player, from code that knows nothing of the screen.</summary>
public static class Notices
{
    public static event Action<string>? Posted;

    public static void Show(string message)
    {
        Log.Info($"Notice: {message}");
        Posted?.Invoke(message);
    }
}

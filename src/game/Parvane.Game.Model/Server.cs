using Google.Protobuf;
using Parvane.Net;
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>The game server as the rest of the game sees it: the player's state, and requests whose answers can be awaited.</summary>
public static class Server
{
    private static readonly TaskCompletionSource FirstLogin = new();
    private static ServerLink? link;

    /// <summary>Raised when <see cref="Player"/> has been replaced.</summary>
    public static event Action? PlayerChanged;

    /// <summary>Raised with false whenever reaching the server fails, and with true at each login.</summary>
    public static event Action<bool>? Reached;

    /// <summary>Raised for each frame of the visitor, between <see cref="EnterHome"/> and <see cref="LeaveHome"/>.</summary>
    public static event Action<VisitorMoved>? VisitorMoved;

    /// <summary>Completes at the first login, which is tried again until it succeeds.</summary>
    public static Task Ready => FirstLogin.Task;

    /// <summary>Empty until <see cref="Ready"/>. By the time that an answer arrives it shows what the request changed.</summary>
    public static PlayerState Player { get; private set; } = new();

    public static void Connect(string address)
    {
        SocketHost.IP = address;
        link = new ServerLink(online =>
        {
            Reached?.Invoke(online);
            if (online)
                FirstLogin.TrySetResult();
        });
        link.Pushed.AddExisting<PlayerState>(state =>
        {
            Player = (PlayerState)state!;
            Log.Info($"Wallet: {Player.Gold} gold, {Player.Diamonds} diamonds");
            PlayerChanged?.Invoke();
        });
        link.Pushed.AddExisting<VisitorMoved>(frame => VisitorMoved?.Invoke((VisitorMoved)frame!));
    }

    /// <exception cref="RefusedException">The server refused, cannot be reached, or did not answer in time.</exception>
    public static async Task<TAnswer> Ask<TAnswer>(IMessage request) where TAnswer : IMessage => await link!.Ask(request) switch
    {
        TAnswer answer => answer,
        Refusal refusal => throw new RefusedException(refusal.Reason),
        var other => throw new InvalidDataException($"{request.Descriptor.Name} was answered with {other.Descriptor.Name}."),
    };
}

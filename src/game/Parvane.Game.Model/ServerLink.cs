using Google.Protobuf;
using Parvane.Net;
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>
/// Keeps the socket connected and logged in, and pairs answers with requests. The server answers in the order asked, so
/// one answer that fails to come ends the connection: a late one would be taken for the next request's.
/// </summary>
internal sealed class ServerLink
{
    private const float ConnectSeconds = 2, AnswerSeconds = 10, RetrySeconds = 1;

    private readonly NetSocket socket = NetSocket.Instance;
    private readonly NetUse pump = NetUse.Instance;
    private readonly Queue<(TaskCompletionSource<IMessage> Answer, float Due)> waiting = [];
    private readonly Action<bool> reached;
    private Phase phase;

    // When resting or connecting ends, in real seconds.
    private float phaseEnd;

    /// <param name="reached">Told of each login (true) and of each failure to connect or stay connected.</param>
    public ServerLink(Action<bool> reached)
    {
        this.reached = reached;

        // These three run on pool threads.
        socket.ConnectCallBackAction = connected => OnMainThread(connected);
        socket.MessageReconnectAction = () => OnMainThread(_ => Drop());
        socket.ReceiveCallBackAction = (id, body) => OnMainThread(Receive, Frames.Decode(id, body));
        socket.StartConnectFailAction = Drop;
        pump.MessageUpdateAction = Watch;
        Connect();
    }

    private enum Phase
    {
        Resting,
        Connecting,
        Connected,
    }

    /// <summary>What the server sends unasked.</summary>
    public EventPatterns Pushed { get; } = new();

    /// <summary>Without a connection the answer is a <see cref="Refusal"/> too.</summary>
    public Task<IMessage> Ask(IMessage request)
    {
        if (phase != Phase.Connected)
            return Task.FromResult<IMessage>(new Refusal { Reason = "There is no connection to the server." });

        var answer = new TaskCompletionSource<IMessage>();
        socket.SendMsg(Frames.Encode(request));
        waiting.Enqueue((answer, Time.Real + AnswerSeconds));
        return answer.Task;
    }

    private void OnMainThread(Action<IMessage?>? action, IMessage? message = null) =>
        pump.AddTask(new AsyncTask { action = action, message = message });

    private void Connect()
    {
        (phase, phaseEnd) = (Phase.Connecting, Time.Real + ConnectSeconds);
        socket.OnConnect(_ => LogIn().Detach());
    }

    private async Task LogIn()
    {
        if (phase != Phase.Connecting)
            return;

        phase = Phase.Connected;
        if (await Ask(new Login()) is Done)
            reached(true);
        else
            Drop();
    }

    private void Receive(IMessage? message)
    {
        if (message is null)
            return;

        if (Frames.IsPushed(message))
            Pushed.InvokeCallBacks(message.GetType(), message);
        else if (waiting.TryDequeue(out var request))
            request.Answer.SetResult(message);
    }

    // The socket tells nobody of a connect that fails late, so only its time running out shows it.
    private void Watch()
    {
        float due = phase != Phase.Connected ? phaseEnd : waiting.TryPeek(out var oldest) ? oldest.Due : float.MaxValue;
        if (Time.Real < due)
            return;

        if (phase == Phase.Resting)
            Connect();
        else
            Drop();
    }

    private void Drop()
    {
        if (phase == Phase.Resting)
            return;

        (phase, phaseEnd) = (Phase.Resting, Time.Real + RetrySeconds);
        socket.CloseSocket();
        reached(false);
        while (waiting.TryDequeue(out var request))
            request.Answer.SetResult(new Refusal { Reason = "The server did not answer." });
    }
}

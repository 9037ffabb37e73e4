/*
 * Keeps one player's state and answers requests about it over TCP. Accept starts a Serve task for
 * each connection; Serve reads requests one after another and has Answer check the login and turn
 * failures into refusals. Handle then picks the handler by the request's type and lets it work on
 * a copy of the state. All connections share the store, the handlers and the session list, so
 * answering happens under one lock.
 */
using System.Net.Sockets;

namespace Parvane.LocalServer;

/// <summary>The game server of one player. Requests are handled one at a time, and each is saved whole or not at all.</summary>
public sealed class GameServer : IDisposable
{
    private readonly ServerOptions options;
    private readonly TcpListener listener;
    private readonly Dictionary<Type, RequestHandler> handlers;
    private readonly PlayerStore store;

    // Guards everything below, and the store.
    private readonly Lock gate = new();
    private readonly List<Session> sessions = [];
    private bool isDisposed;

    /// <exception cref="SocketException">The port is taken.</exception>
    public GameServer(ServerOptions options)
    {
        this.options = options;
        // Keyed by exact type, and ToDictionary throws if two handlers claim the same one.
        handlers = RequestHandler.CreateAll(options).ToDictionary(handler => handler.RequestType);
        // Comes after the handlers, because NewPlayer goes through them.
        store = new PlayerStore(options, NewPlayer);
        listener = new TcpListener(options.Address, ServerOptions.GamePort);
        listener.Start();
        _ = Task.Run(Accept);
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Set before the listener closes, so that Accept finds it when its pending call fails
            // and leaves the loop.
            isDisposed = true;
            listener.Dispose();
            sessions.ForEach(session => session.Dispose());
        }
    }

    private PlayerState NewPlayer()
    {
        var player = new PlayerState { UserId = 1, Gold = 5000, Diamonds = 2000 };
        // Each handler adds its own part to the new player's state.
        foreach (RequestHandler handler in handlers.Values)
            handler.Welcome(player);
        return player;
    }

    private async Task Accept()
    {
        while (!Volatile.Read(ref isDisposed))
        {
            try
            {
                var session = new Session(await listener.AcceptSocketAsync());
                _ = Task.Run(() => Serve(session));
            }
            catch (Exception problem) when (problem is SocketException or InvalidOperationException)
            {
                // Disposed, or a client gave up before it was accepted.
            }
        }
    }

    private async Task Serve(Session session)
    {
        try
        {
            lock (gate)
            {
                // Dispose may have run between accepting and this point. It could not have seen
                // this session, so the finally block below disposes it.
                if (isDisposed)
                    return;
                sessions.Add(session);
            }

            while (true)
            {
                // Waits outside the lock, so an idle client does not block the others.
                IMessage? request = await session.Receive();
                lock (gate)
                {
                    if (isDisposed)
                        return;
                    session.Send(Answer(session, request));
                }
            }
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or ObjectDisposedException)
        {
            // The client left, or sent something after which its frames cannot be told apart.
        }
        finally
        {
            lock (gate)
                sessions.Remove(session);
            session.Dispose();
        }
    }

    private IMessage Answer(Session session, IMessage? request)
    {
        try
        {
            // Once set, this stays true for the session, whatever requests follow.
            session.IsLoggedIn |= request is Login;
            if (!session.IsLoggedIn)
                throw new RefusedException("Log in first.");
            if (request is not (Login or RefreshPlayer))
                return Handle(session, request);

            // Login and RefreshPlayer need no handler: the current state goes out first, and Done
            // follows as the answer.
            session.Send(store.Player);
            return new Done();
        }
        catch (RefusedException refused)
        {
            return new Refusal { Reason = refused.Message };
        }
        catch (Exception problem)
        {
            // The details go to the report only; the client gets a general refusal and its
            // connection stays open.
            options.Report($"The local game server failed on {request?.Descriptor.Name}: {problem}");
            return new Refusal { Reason = "The server could not do that." };
        }
    }

    private IMessage Handle(Session caller, IMessage? request)
    {
        if (request is null || !handlers.TryGetValue(request.GetType(), out RequestHandler? handler))
            throw new RefusedException("The server does not know that request.");

        // Handlers are shared between sessions, so the caller is valid only while the lock is
        // held.
        handler.Caller = caller;
        // If the handler throws, the draft is dropped and the stored player stays as it was.
        PlayerState draft = store.Player.Clone();
        IMessage answer = handler.Handle(request, draft);
        // A request that changes nothing is neither saved nor announced.
        if (!draft.Equals(store.Player))
        {
            store.Save(draft);
            // Every logged-in session gets the new state, the caller included, and the caller gets
            // it before the answer, which Serve sends afterwards.
            foreach (Session listening in sessions.Where(session => session.IsLoggedIn))
                listening.Send(draft);
        }

        return answer;
    }
}

namespace Parvane.LocalServer;

/// <summary>Answers one kind of request. Every subclass in this assembly is found and used.</summary>
internal abstract class RequestHandler
{
    public abstract Type RequestType { get; }

    /// <summary>The connection whose request is being handled.</summary>
    public Session Caller { get; set; } = null!;

    protected ServerOptions Options { get; private set; } = null!;

    public static IEnumerable<RequestHandler> CreateAll(ServerOptions options)
    {
        foreach (Type type in typeof(RequestHandler).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(RequestHandler)))
                continue;

            var handler = (RequestHandler)Activator.CreateInstance(type)!;
            handler.Options = options;
            yield return handler;
        }
    }

    /// <summary>Gives a new player what this part of the game starts with.</summary>
    public virtual void Welcome(PlayerState player)
    {
    }

    /// <summary>Returns the answer. Changes to <paramref name="player"/> are saved and pushed, unless this throws.</summary>
    /// <exception cref="RefusedException">The request cannot be met; the client is told why.</exception>
    public abstract IMessage Handle(IMessage request, PlayerState player);
}

/// <inheritdoc/>
internal abstract class RequestHandler<TRequest> : RequestHandler where TRequest : IMessage
{
    public sealed override Type RequestType => typeof(TRequest);

    public sealed override IMessage Handle(IMessage request, PlayerState player) => Handle((TRequest)request, player);

    /// <inheritdoc cref="RequestHandler.Handle"/>
    protected abstract IMessage Handle(TRequest request, PlayerState player);
}

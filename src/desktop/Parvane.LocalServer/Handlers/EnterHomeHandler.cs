namespace Parvane.LocalServer.Handlers;

/// <summary>Sends a visitor round, for as long as the player is at home.</summary>
internal sealed class EnterHomeHandler : RequestHandler<EnterHome>
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.1);

    protected override IMessage Handle(EnterHome request, PlayerState player)
    {
        if (request.Ground is null)
            throw new RefusedException("A visitor needs ground to walk on.");

        var stroll = new Stroll(request, Random.Shared.Next());
        Caller.PushEvery(Interval, () => stroll.Advance((float)Interval.TotalSeconds));
        return new Done();
    }
}

/*
 * Ends the visitor's walk by stopping the push timer that EnterHomeHandler started.
 */
namespace Parvane.LocalServer.Handlers;

internal sealed class LeaveHomeHandler : RequestHandler<LeaveHome>
{
    protected override IMessage Handle(LeaveHome request, PlayerState player)
    {
        Caller.StopPushing();
        return new Done();
    }
}

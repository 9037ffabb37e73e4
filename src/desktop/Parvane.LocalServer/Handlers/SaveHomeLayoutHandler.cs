/*
 * Stores the home layout if the player owns at least as many of each item as it uses; an item
 * missing from OwnedItems counts as zero.
 */
namespace Parvane.LocalServer.Handlers;

internal sealed class SaveHomeLayoutHandler : RequestHandler<SaveHomeLayout>
{
    protected override IMessage Handle(SaveHomeLayout request, PlayerState player)
    {
        if (HomeCatalogue.ItemsIn(request.LayoutJson).Any(used => used.Value > player.OwnedItems.GetValueOrDefault(used.Key)))
            throw new RefusedException("The layout holds something that you do not own.");
        player.LayoutJson = request.LayoutJson;
        return new Done();
    }
}

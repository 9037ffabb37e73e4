using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>Both bodies and all that they can wear and do.</summary>
public sealed class AvatarRecipe : ContentRecipe
{
    public override void Build(ContentOutput output)
    {
        output.Writer.Write(AvatarPaths.ComposeMaterial + ".mat", new Material("Parvane/Compose"));

        var stock = new Stockroom(output.Writer);
        Physique[] physiques = [new(AvatarGender.Male), new(AvatarGender.Female)];
        var clips = new ClipShelf(output.Writer, physiques[0].Skeleton, AvatarPaths.Models + "Clips/");
        foreach (Physique physique in physiques)
            new Atelier(physique, output, stock, clips).Build();
        stock.WriteTables();

        // The workbench swaps this one in; its avatar walks on the spot, so that the swap shows.
        var builtIn = new ClipShelf(output.BuiltIn, physiques[0].Skeleton, "Test/Clips/");
        output.BuiltIn.Write("Test/MMO_AnimController.controller", Controllers.Body(Moves.Walk, builtIn));
    }
}

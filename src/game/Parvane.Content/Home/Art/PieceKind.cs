namespace Parvane.Content.Home.Art;

/// <summary>Where a piece goes, and what may go on it.</summary>
internal enum PieceKind
{
    /// <summary>Stands on the ground.</summary>
    Standing,

    /// <summary>Stands on the ground; the top of its bounds is a level surface for ornaments.</summary>
    Table,

    /// <summary>Lies on the ground, under other pieces.</summary>
    Rug,

    /// <summary>Hangs on a wall.</summary>
    Hanging,

    /// <summary>Hangs on a wall and carries ornaments.</summary>
    Shelf,

    /// <summary>Stands on a table or on the ground.</summary>
    Ornament,

    /// <summary>An ornament that carries others.</summary>
    Tray,

    /// <summary>An ornament that looks right at any size.</summary>
    Figure,
}

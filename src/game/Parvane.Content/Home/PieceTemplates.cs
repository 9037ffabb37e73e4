/*
 * Turns a model into a template that the placer can use. Build measures the model, then sets its
 * identity, movement, colliders and conditions, and gives the dining table sockets for chairs. The
 * steps are tied together by layers, tags and ids: AddColliders puts a piece on a layer and may
 * tag it as a carrier, and AddConditions decides by the same names what another piece collides
 * with or may stand on. TypeOf is shared with HomeSet, which registers the types it returns.
 */
using Brakmoor.Features.Runtime.Buildings.Part;
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using Brakmoor.Features.Runtime.Buildings.Socket;
using Parvane.Content.Home.Art;
using Parvane.Engine.Physics;
using Parvane.Protocol;
using ScrollView;
using static Brakmoor.Features.Runtime.Buildings.Part.BuildingPart;

namespace Parvane.Content.Home;

/// <summary>Makes a model into a piece that can be placed: its identity, colliders, way of moving and conditions.</summary>
internal static class PieceTemplates
{
    private const string GroundTag = "Ground", CarrierTag = "Tabletop";
    /// <summary>
    /// These must equal the artwork ids, which Build compares them with and also uses as the part's
    /// Name and Identifier.
    /// </summary>
    private const string Chair = Collection.PiecePrefix + "chair_1", DiningTable = Collection.PiecePrefix + "dining table_1";
    private const float ChairDistance = 0.97f, TrayHeight = 0.034f;

    /// <param name="frontArrow">A saved template that seats show under their preview.</param>
    public static SceneObject Build(PieceArt art, HomeItem item, SceneObject frontArrow)
    {
        SceneObject piece = art.Template();
        // The union of all the renderers' bounds, used for the model bounds, the colliders and the
        // arrow's offset. Aggregate has no seed here, so a model without a MeshRenderer throws.
        Bounds bounds =
            piece.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        BuildingPart part = piece.Add<BuildingPart>();
        GeneralSettings general = part.GetGeneralSettings;
        (general.Name, general.Identifier, general.ID, general.secondTabType) = (art.Id, art.Id, item.ConfigId, item.Category);
        general.Type = TypeOf(art.Kind);
        part.GetModelSettings.m_ModelBounds = bounds;

        SetMovement(part.GetPreviewSettings, art.Kind, (TabType)item.Tab);
        if (item.Category == (int)SecondTabType.type1)
        {
            part.GetPreviewSettings.m_Indicator = true;
            // The arrow lies just beyond the front of the model: if its bounds end at z 0.4, the
            // arrow is at 0.52.
            part.GetPreviewSettings.m_IndicatorSettings = new IndicatorSettings
            {
                m_Object = frontArrow,
                m_Color = Palette.Violet,
                m_OffsetPosition = new Vector3(0, 0.04f, bounds.Max.Z + 0.12f),
            };
        }

        AddColliders(piece, art, bounds);
        AddConditions(piece, art);
        if (art.Id == DiningTable)
            AddChairSockets(piece);

        // Their shadows would cost as many triangles again and hardly show.
        if (art.Kind is not (PieceKind.Standing or PieceKind.Table or PieceKind.Figure))
            piece.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.CastsShadows = false);
        return piece;
    }

    public static string TypeOf(PieceKind kind) => kind switch
    {
        PieceKind.Hanging or PieceKind.Shelf => GeneralSettings.WallType,
        PieceKind.Ornament or PieceKind.Tray or PieceKind.Figure => GeneralSettings.OrnamentType,
        _ => "Floor",
    };

    /// <summary>
    /// Sets defaults that the switch then overrides, so the order matters. Ornaments, trays and
    /// figures have no case and keep the turn of 45 about the y axis.
    /// </summary>
    private static void SetMovement(PreviewSettings preview, PieceKind kind, TabType tab)
    {
        (preview.m_PlacingColor, preview.m_EditingColor, preview.m_DestroyingColor) =
            (Color.Hex(0x2FD67B), Palette.Violet, Color.Hex(0xFF4057));
        (preview.m_ResetRotation, preview.m_RotateAxis) = (true, new Vector3(0, 45, 0));
        switch (kind)
        {
            case PieceKind.Hanging:
                (preview.m_RotateAccordingAngle, preview.m_RotateAxis) = (true, new Vector3(0, 0, 15));
                (preview.m_PreviewElevation, preview.m_PreviewElevationHeight) = (true, 0.005f);
                break;
            case PieceKind.Shelf:
                // Turned by hand; its outline is green once it faces the way its wall does.
                (preview.m_RotateAxis, preview.m_PreviewElevation, preview.m_PreviewElevationHeight) =
                    (new Vector3(0, 90, 0), true, 0.005f);
                break;
            case PieceKind.Standing or PieceKind.Table or PieceKind.Rug:
                // Pieces of tab type2, which HomeSet keeps out of Indoors, glide; the others step
                // along a grid of 0.1.
                preview.m_Type = tab == TabType.type2 ? PreviewSettings.MovementType.SMOOTH : PreviewSettings.MovementType.GRID;
                (preview.m_MovementGridSize, preview.m_MovementSmoothTime) = (0.1f, 0.06f);
                break;
        }
    }

    /// <summary>
    /// Apart from trays, a piece gets one box around its bounds, at least 0.02 along each axis so
    /// that a flat model still has some thickness.
    /// </summary>
    private static void AddColliders(SceneObject piece, PieceArt art, Bounds bounds)
    {
        void Box(Vector3 centre, Vector3 size) => piece.Add<BoxCollider>(box => (box.Center, box.Size) = (centre, size));

        bool carries = art.Kind is PieceKind.Table or PieceKind.Shelf or PieceKind.Tray;
        // AddConditions masks by these layers. "Floor1" is missing from the mask of everything but
        // rugs, which is what lets furniture stand on a rug.
        piece.Layer = Layers.Named(carries ? "Ornaments" : art.Kind == PieceKind.Rug ? "Floor1" : "Building");
        piece.Tag = carries ? CarrierTag : "";
        // With a half-width of 0.2, the halves run from 0.002 to 0.202 on either side, leaving a
        // slit 0.004 wide. They are placed about the piece's origin, not the bounds' centre, so
        // the model must be centred there with its base at y 0.
        if (art.Kind == PieceKind.Tray)
        {
            // Two halves with a slit between them, through which the tray's own stacking ray finds the table.
            foreach (float side in (float[])[-1, 1])
                Box(new Vector3(side * (bounds.Extents.X / 2 + 0.002f), TrayHeight / 2, 0),
                    new Vector3(bounds.Extents.X, TrayHeight, bounds.Size.Z));
        }
        else
        {
            // The corners of a round top's box would carry ornaments in mid-air.
            Box(bounds.Center,
                Vector3.Max(bounds.Size * (art.Id == DiningTable ? new Vector3(0.82f, 1, 0.82f) : Vector3.One), new Vector3(0.02f)));
        }
    }

    private static void AddConditions(SceneObject piece, PieceArt art)
    {
        // The area is one of those that HomeSet adds, Indoors or Yard. The chair alone heeds
        // sockets.
        piece.Add<BuildingBasicsCondition>(basics => (basics.m_RequireArea, basics.m_IgnoreSocket) = (true, art.Id != Chair));
        BuildingCollisionCondition collision = piece.Add<BuildingCollisionCondition>();

        // Rugs lie under furniture, and only keep clear of each other. A wall that is cut away is on the default layer.
        collision.SetLayerMask(art.Kind == PieceKind.Rug
            ? ["Default", "wallpaper", "Floor1"]
            : ["Default", "wallpaper", "Building", "Ornaments", "Floor"]);
        collision.Set_Tolerance(0.94f);
        collision.m_RequireBuildingSurfaces = true;
        // Ornaments may stand on the ground or on anything tagged by AddColliders as a carrier;
        // wall pieces need a wall surface.
        collision.m_BuildingSurfaceTags = TypeOf(art.Kind) switch
        {
            GeneralSettings.WallType => [Parvane.Home.GetChildEx.SurfaceTag],
            GeneralSettings.OrnamentType => [GroundTag, CarrierTag],
            _ => [GroundTag],
        };
    }

    private static void AddChairSockets(SceneObject table)
    {
        for (int yaw = 0; yaw < 360; yaw += 90)
        {
            // The same yaw turns both the offset and the seat, so each of the four seats has the
            // table's centre straight ahead of it, 0.97 away.
            SceneObject seat =
                table.Child("Chair socket", Rotations.Euler(0, yaw, 0) * Vector3.Back * ChairDistance, new Vector3(0, yaw, 0));
            // No collision mask in AddConditions names this layer, so a socket does not count as
            // an obstacle to the chair.
            seat.Layer = Layers.Named("Socket");
            // Neighbouring seats are about 1.37 apart (0.97 times the root of 2), so spheres of
            // radius 0.2 do not overlap.
            seat.Add<SphereCollider>(trigger => (trigger.Radius, trigger.IsTrigger) = (0.2f, true));
            seat.Add<BuildingSocket>().m_SnappingPoints = [new BuildingSocket.SnappingPoint { m_Name = Chair }];
        }
    }
}

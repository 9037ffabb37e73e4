/*
 * Tests the placer, the manager and the conditions on a bare stage, without the home scene or its
 * lists. The crate is a template: tests set it up first, then Preview aims the camera and runs
 * frames so that the placer makes or moves a clone, while Place puts a clone down through the
 * manager directly. A preview keeps its own settings, so later changes are made on the preview and
 * not on the crate. The engine, the manager and the placer are shared by all steps of a test, and
 * the order of aiming, stepping and checking matters.
 */
using Brakmoor.Features.Runtime.Buildings.Area;
using Brakmoor.Features.Runtime.Buildings.Group;
using Brakmoor.Features.Runtime.Buildings.Part.Conditions;
using Brakmoor.Features.Runtime.Buildings.Socket;
using Parvane.Engine.Physics;
using static Brakmoor.Features.Runtime.Buildings.Part.BuildingPart;
using static Brakmoor.Features.Runtime.Buildings.Placer.BuildingPlacer;

namespace Parvane.Home.Tests;

/// <summary>The placement engine alone: a crate of one metre, and a first-person camera that looks at a floor.</summary>
public sealed class PlacementTests : IDisposable
{
    /// <summary>
    /// Stands first because field initialisers run in order, and the objects below are made on its
    /// stage.
    /// </summary>
    private readonly TestEngine engine = new();
    private readonly BuildingPart crate = SceneObject.Template("Crate").Add<BuildingPart>();
    private readonly BuildingManager manager = new SceneObject("Manager").Add<BuildingManager>();
    private readonly BuildingPlacer placer = new SceneObject("Placer").Add<BuildingPlacer>();
    private readonly Transform eye = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>().Transform;

    public PlacementTests()
    {
        // The box is one metre thick with its centre at -0.5, so the floor's surface lies at
        // height 0.
        new SceneObject("Floor") { Tag = "Ground" }.Add<BoxCollider>(box =>
            (box.Center, box.Size) = (Vector3.Down / 2, new Vector3(40, 1, 40)));
        crate.GetGeneralSettings.Name = crate.GetGeneralSettings.Identifier = "crate";
        crate.GetModelSettings.m_ModelBounds = new Bounds(Vector3.Up / 2, new Vector3(0.5f));
        // The pivot is in the middle of the underside, so a crate at height 0 rests on the floor
        // and one at height 1 stands on another crate.
        crate.Owner.Add<BoxCollider>().Center = Vector3.Up / 2;
        // The null puts an empty slot before the crate, which every search through the templates
        // has to pass over.
        manager.BuildingPartReferences.AddRange(null, crate);
        // Four metres up and three behind the origin, so the view slants down and forward, and a
        // crate at the origin hides the floor behind it.
        eye.Position = new Vector3(0, 4, -3);
        placer.SelectBuildingPart(crate);
    }

    private PreviewSettings Settings => crate.GetPreviewSettings;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Placing_clones_the_template_and_goes_on_with_a_fresh_preview()
    {
        List<string> counted = [];
        (manager.initAC, manager.isShopInit) = (counted.Add, true);
        // A preview has to exist before it can be placed, so each placing is preceded by frames in
        // place mode.
        Preview(new Vector3(2, 0, 0));
        Assert.True(placer.PlacingBuildingPart("first", 1));
        Preview(new Vector3(-2, 0, 0));
        Assert.True(placer.PlacingBuildingPart("second", 2));

        BuildingGroup group = Assert.Single(manager.RegisteredBuildingGroups);
        // The shop flag holds for one placing: the first piece takes it and the second does not.
        Assert.Equal([("first", true), ("second", false)],
            group.RegisteredBuildingParts.Select(part => (part.GetGeneralSettings.GUID, part.GetGeneralSettings.isShopInit)));
        Assert.Equal(2, group.OriginalParent.Children.Length);
        // Two pieces were placed but only one was reported, as the shop flag separates those that
        // count from those that don't.
        Assert.Equal(["crate"], counted);
    }

    [Fact]
    public void On_its_first_frame_the_placer_selects_the_first_template_over_an_earlier_choice()
    {
        BuildingPart barrel = SceneObject.Template("Barrel").Add<BuildingPart>();
        barrel.GetGeneralSettings.Identifier = "barrel";
        // Goes in front of the crate, which the constructor has already selected; the first frame
        // drops that choice.
        manager.BuildingPartReferences.Insert(0, barrel);
        engine.Step();
        Assert.Same(barrel, placer.GetSelectedBuildingPart);
    }

    /// <summary>
    /// Seven frames hold for 0.875 seconds and eight for exactly one, so the limit lies between the
    /// first two cases. The third holds long enough but moves on to another piece.
    /// </summary>
    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, false, true)]
    [InlineData(8, true, false)]
    public void A_pick_up_takes_more_than_a_second_and_a_move_over_the_same_piece(int heldFrames, bool ontoAnother, bool pickedUp)
    {
        // Eighths of a second add up exactly, so the timer reaches one second and no more.
        engine.FrameSeconds = 0.125;
        (BuildingPart first, BuildingPart other) = (Place(Vector3.Zero), Place(new Vector3(3, 0, 0)));
        placer.ChangeBuildMode(BuildMode.EDIT);
        // The ray must already rest on the first piece when the finger goes down.
        Aim(first.WorldBounds.Center);
        List<BuildingPart> picked = [];
        placer.EditorSelectCallback = picked.Add;

        engine.Finger.Press(new Vector2(100, 100)).Hold(heldFrames * 0.125);
        // Turns the camera without a step, so the placer first sees the new target together with
        // the finger's move.
        eye.Face((ontoAnother ? other : first).WorldBounds.Center);
        engine.Finger.MoveBy(5, 0);

        Assert.Equal(pickedUp ? [first] : [], picked);
        // A refused pick-up must leave the piece as it was.
        Assert.Equal(pickedUp ? StateType.EDIT : StateType.PLACED, first.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Placing_a_picked_up_piece_goes_back_to_edit_mode_only_straight_after_the_edit(bool straightAfter)
    {
        BuildingPart piece = Place(Vector3.Zero);
        placer.ChangeBuildMode(BuildMode.EDIT);
        Aim(piece.WorldBounds.Center);
        engine.Finger.Press(new Vector2(100, 100)).Hold(1.1).MoveBy(5, 0);
        // Turns the picked piece into the preview, which placing then puts down again.
        Assert.True(placer.EditingBuildingPart());
        if (!straightAfter)
            placer.ChangeBuildMode(BuildMode.PLACE, clearPreview: false);

        Assert.True(placer.PlacingBuildingPart("moved", 2));
        // Neither way leaves a preview straight after placing. What differs is the mode.
        Assert.Equal((straightAfter ? BuildMode.EDIT : BuildMode.PLACE, false), (placer.GetBuildMode, placer.HasPreview()));
        engine.Step();
        // One frame later place mode has made a new preview, while edit mode waits for the next
        // pick-up.
        Assert.Equal(!straightAfter, placer.HasPreview());
    }

    [Fact]
    public void The_grid_the_clamps_and_smoothing_shape_the_previews_way()
    {
        (Settings.m_Type, Settings.m_MovementGridOffset) = (PreviewSettings.MovementType.GRID, 0.25f);
        (Settings.m_ClampPosition, Settings.m_ClampMinPosition, Settings.m_ClampMaxPosition) = (true, new(-9), new(9, 9, 1));
        (Settings.m_ClampRotation, Settings.m_ClampMinRotation, Settings.m_ClampMaxRotation) = (true, new(0, -30, 0), new(0, 30, 0));
        // Along x, 2.1 goes to the grid line at 2 and the offset makes it 2.25. Along z the grid's
        // result is above 1, where the clamp holds it.
        BuildingPart preview = Preview(new Vector3(2.1f, 0, 3));
        // A turn is 90 degrees, so turning back asks for -90. The clamp allows -30, which reads as
        // 330.
        placer.RotatePreview(reverse: true);
        engine.Step();
        Near.Equal(new Vector3(2.25f, 0, 1), preview.Transform.Position);
        Near.Equal(new Vector3(0, 330, 0), preview.Transform.Euler);

        // Set on the preview, since it already exists and the crate's settings no longer reach it.
        preview.GetPreviewSettings.m_Type = PreviewSettings.MovementType.SMOOTH;
        // After one frame the preview is on its way from 2.25 to 0, neither still at the start nor
        // already there; fifteen frames bring it to the target.
        Assert.InRange(Preview(Vector3.Zero, frames: 1).Transform.Position.X, 0.1f, 2);
        Near.Equal(Vector3.Zero, Preview(Vector3.Zero, frames: 15).Transform.Position, 1e-4f);
    }

    [Theory]
    [InlineData(PreviewSettings.AxisType.Forward, 0, 0, 1)]
    [InlineData(PreviewSettings.AxisType.Backward, 0, 0, -1)]
    [InlineData(PreviewSettings.AxisType.Left, -1, 0, 0)]
    [InlineData(PreviewSettings.AxisType.Right, 1, 0, 0)]
    [InlineData(PreviewSettings.AxisType.Up, 0, 1, 0)]
    [InlineData(PreviewSettings.AxisType.Down, 0, -1, 0)]
    public void A_preview_can_lay_any_of_its_axes_along_the_normal_of_a_floor_or_wall(PreviewSettings.AxisType axis, int x, int y, int z)
    {
        (Settings.m_RotateAccordingAngle, Settings.m_RotateAccordingAxis) = (true, axis);
        // One metre thick around x = 3, so the face towards the camera is at 2.5 and its normal
        // points along negative x.
        new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(3, 0, 0), new Vector3(1, 9, 9)));

        // Turning the chosen axis by the preview's rotation has to give the surface's normal: up
        // for the floor, and -x for the wall.
        Near.Equal(Vector3.Up, Preview(Vector3.Zero).Transform.Rotation * new Vector3(x, y, z));
        Near.Equal(-Vector3.Right, Preview(new Vector3(2.5f, 1, 0)).Transform.Rotation * new Vector3(x, y, z));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the panel", true)]
    [InlineData("the finger on the UI", true)]
    public void A_preview_keeps_to_its_surface_while_the_panel_is_up_or_the_finger_is_on_the_ui(string holder, bool kept)
    {
        (Settings.m_RotateAccordingAngle, Settings.m_RotateAccordingAxis) = (true, PreviewSettings.AxisType.Up);
        new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(3, 0, 0), new Vector3(1, 9, 9)));
        BuildingPart preview = Preview(Vector3.Zero);
        Vector3 before = preview.Transform.Position;
        // Either the panel or a finger on the UI is enough to hold the preview. With neither, the
        // same aim moves it to the wall.
        if (holder == "the panel")
            placer.obj = new SceneObject("Panel");
        else if (holder == "the finger on the UI")
            engine.Finger.Press(new TestUi(engine).AddControl<Image>(new Rect(0, 0, 100, 100)).Rect.ToScreen(new Vector2(0.5f)));

        // Aims at the wall after the holder is in place; the preview was laid on the floor before.
        Aim(new Vector3(2.5f, 1, 0));
        Near.Equal(kept ? Vector3.Up : -Vector3.Right, preview.Transform.Up);
        Assert.Equal(kept, preview.Transform.Position == before);
    }

    [Fact]
    public void Collisions_refuse_a_preview_which_then_shows_red_or_stays_behind()
    {
        BuildingCollisionCondition collision = crate.Owner.Add<BuildingCollisionCondition>();
        (collision.m_ShowDebugs, collision.m_RequireBuildingSurfaces, collision.m_BuildingSurfaceTags) = (true, true, ["Ground"]);
        // The unknown layer is logged and left out, and Default still counts.
        collision.SetLayerMask(["Nowhere", "Default"]);
        Place(Vector3.Zero);
        // Crates one metre wide with centres one metre apart only touch, which is allowed. The z
        // of -0.6 keeps the aimed point just in front of the first crate's face at -0.5, so the
        // ray reaches the floor.
        Assert.True(Preview(new Vector3(1, 0, -0.6f)).CheckPlacingCondition());
        // On top of the crate the surface below is not tagged "Ground", so it is refused.
        Assert.False(Preview(Vector3.Up).CheckPlacingCondition());

        // With centres 0.8 apart the crates overlap by 0.2.
        BuildingPart preview = Preview(new Vector3(0.8f, 0, -0.6f));
        Assert.False(placer.PlacingBuildingPart("", 0));
        Assert.Equal(Settings.m_DestroyingColor, OutlineOf(preview));
        Assert.Contains("<b>Brakmoor</b> Colliding with object: (Crate).", engine.Logged(LogLevel.Warning));
        Assert.Contains("Layer 'Nowhere' does not exist.", engine.Logged(LogLevel.Error));

        preview.GetPreviewSettings.m_CanMovingIfPlaceable = true;
        // Now the preview stays at the last spot that was allowed, x = 1, and neither follows to
        // 0.7 nor rests at the refused 0.8.
        Near.Equal(new Vector3(1, 0, -0.6f), Preview(new Vector3(0.7f, 0, -0.6f)).Transform.Position);

        preview.Owner.Require<BuildingCollisionCondition>().m_RequireBuildingSurfaces = false;
        // At 0.7 the overlap is 0.3, which this tolerance just forgives.
        preview.Owner.Require<BuildingCollisionCondition>().Set_Tolerance(0.3f);
        Near.Equal(new Vector3(0.7f, 0, -0.6f), Preview(new Vector3(0.7f, 0, -0.6f)).Transform.Position);
    }

    [Fact]
    public void A_piece_may_need_a_neighbour_and_may_refuse_to_stand_on_one()
    {
        BuildingCollisionCondition collision = crate.Owner.Add<BuildingCollisionCondition>();
        (collision.m_RequiredBuildingPartCollision, collision.m_PreventOverlapping, crate.GetGeneralSettings.Type) = (true, true, "Box");
        // Place does not ask the conditions, so the first crate can stand without the neighbour it
        // would need.
        Place(Vector3.Zero);
        // A gap of one metre lies between the crates, so there is no neighbour; at x = 1 they
        // touch.
        Assert.False(Preview(new Vector3(2, 0, 0)).CheckPlacingCondition());
        Assert.True(Preview(new Vector3(1, 0, -0.6f)).CheckPlacingCondition());

        BuildingPart onTop = Preview(Vector3.Up);
        Assert.False(onTop.CheckPlacingCondition());
        // The exception goes by the type of the piece underneath, and is added to the preview's
        // own condition.
        onTop.Owner.Require<BuildingCollisionCondition>().m_IgnoreOverlappingTypes.Add("Box");
        Assert.True(onTop.CheckPlacingCondition());
    }

    [Theory]
    [InlineData(SnappingSettings.DetectionType.OVERLAP)]
    [InlineData(SnappingSettings.DetectionType.RAYCAST)]
    public void A_piece_that_needs_a_socket_snaps_by_its_type_and_may_turn_there(SnappingSettings.DetectionType detection)
    {
        (placer.GetSnappingSettings.m_Type, Settings.m_CanRotateOnSocket, crate.GetGeneralSettings.Type) = (detection, true, "Box");
        crate.Owner.Add<BuildingBasicsCondition>().m_RequireSocket = true;
        var seat = new SceneObject("Seat") { Layer = Layers.Named("Socket") };
        // A trigger of 0.3 metres: the aim at x = 2 misses it, and the one at 0.1 finds it.
        seat.Add<SphereCollider>(trigger => (trigger.Radius, trigger.IsTrigger) = (0.3f, true));
        // The point applies to pieces of type "Box", and sets them one metre in front of the
        // socket and turned by 30 degrees.
        seat.Add<BuildingSocket>().m_SnappingPoints = [new() { m_Type = "Box", m_Position = Vector3.Forward, m_Rotation = new(0, 30, 0) }];
        Assert.False(Preview(new Vector3(2, 0, 0)).CheckPlacingCondition());

        placer.RotatePreview();
        Transform snapped = Preview(new Vector3(0.1f, 0, 0)).Transform;
        Near.Equal(Vector3.Forward, snapped.Position);
        // The socket's 30 degrees and the player's own turn of 90 add up, because turning on a
        // socket is allowed.
        Near.Equal(new Vector3(0, 120, 0), snapped.Euler);
        Assert.True(placer.PlacingBuildingPart("seated", 1));
        // The seated crate takes up the socket, so a second piece finds none free.
        Assert.False(Preview(Vector3.Zero).CheckPlacingCondition());
    }

    [Fact]
    public void A_third_person_points_from_the_shoulder_and_a_locked_preview_turns_with_them()
    {
        // The player faces along x, so the offset of 4 up and 1 forward starts the ray at (6, 4,
        // 0).
        Transform player = new SceneObject("Player").Transform;
        (player.Position, player.Euler) = (new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        RaycastSettings ray = placer.GetRaycastSettings;
        (ray.m_ViewType, ray.m_FromTransform, ray.m_OffsetPosition) = (RaycastSettings.RaycastType.THIRD_PERSON_VIEW, player, new(0, 4, 1));
        Settings.m_LockRotation = true;

        Transform preview = Preview(Vector3.Zero).Transform;
        // The camera still gives the direction, 4 down for every 3 along z, so from (6, 4, 0) the
        // ray meets the floor at (6, 0, 3).
        Near.Equal(new Vector3(6, 0, 3), preview.Position);
        Near.Equal(player.Forward, preview.Forward);
    }

    [Theory]
    [InlineData(StateType.PREVIEW, false, false)]
    [InlineData(StateType.EDIT, true, true)]
    [InlineData(StateType.QUEUE, true, false)]
    public void A_state_switches_the_pieces_parts_until_it_is_placed_again(StateType state, bool solid, bool lit)
    {
        // The flame and the renderer are named on the template, so a placed clone has to switch
        // its own copies and not the crate's.
        Settings.m_DisableObjects.Add(new SceneObject("Flame", crate.Owner));
        Settings.m_DisableBehaviours.Add(crate.Owner.Add<MeshRenderer>());
        crate.Owner.Add<RigidBody>();
        BuildingPart piece = Place(Vector3.Zero);
        (bool, bool, bool, bool) Switches() => (piece.Owner.Require<RigidBody>().IsKinematic, piece.Owner.Require<BoxCollider>().Enabled,
            piece.Owner.Children[0].Active, piece.Owner.Require<MeshRenderer>().Enabled);

        // In all three states the body stops obeying physics. A preview also loses its collider,
        // and only an edited piece keeps its flame and renderer.
        piece.ChangeState(state);
        Assert.Equal((true, solid, lit, lit), Switches());
        piece.ChangeState(StateType.PLACED);
        // Being placed has to undo each switch, or a piece that was moved would stay unlit or
        // frozen.
        Assert.Equal((false, true, true, true), Switches());
    }

    [Fact]
    public void A_piece_found_by_its_type_shows_one_of_its_own_models()
    {
        crate.GetGeneralSettings.Type = "Box";
        crate.GetModelSettings.m_Models = [new SceneObject("Shut", crate.Owner), new SceneObject("Open", crate.Owner)];
        BuildingPart piece = manager.PlaceBuildingPart(manager.GetBuildingPartByCategory("Box"), default, default, Vector3.One, "", 0)!;
        piece.ChangeModel(1);
        // Only 0 and 1 are valid, so 2 changes nothing and "Open" stays shown.
        piece.ChangeModel(2);
        Assert.Equal("Open", Assert.Single(piece.Owner.Children.ToArray(), model => model.Active).Name);
    }

    [Fact]
    public void Areas_admit_only_their_own_pieces_and_only_while_they_are_of_interest()
    {
        crate.Owner.Add<BuildingBasicsCondition>().m_RequireArea = true;
        BuildingArea area = new SceneObject("Area")
            .Add<BuildingArea>(sphere => (sphere.m_Shape, sphere.m_AllowAnyPart) = (BuildingArea.ShapeType.SPHERE, false));
        // The area is there but does not admit the crate yet, and an area that refuses counts as
        // none.
        Assert.False(Preview(Vector3.Zero).CheckPlacingCondition());
        area.m_AllowedParts.Add("crate");
        Assert.False(Preview(new Vector3(2, 0, 0)).CheckPlacingCondition());
        Assert.True(Preview(Vector3.Zero).CheckPlacingCondition());
        // Only the area that surrounds the piece becomes its area.
        Assert.Same(area, Place(Vector3.Zero).AttachedBuildingArea);

        manager.m_AreaOfInterestRadius = 3;
        // The point is only 0.9 metres from the area's centre, but the camera is 5 metres away
        // from it, beyond the radius of 3, so the area is left out.
        Assert.False(Preview(new Vector3(0, 0, -0.9f)).CheckPlacingCondition());
    }

    [Fact]
    public void Destroyed_areas_groups_and_sockets_leave_the_manager_and_placing_goes_on()
    {
        new SceneObject("Socket", crate.Owner).Add<BuildingSocket>();
        BuildingArea area = new SceneObject("Area").Add<BuildingArea>();
        BuildingPart first = Place(Vector3.Zero);
        Assert.Equal([first], area.RegisteredBuildingParts);
        // The template carries a socket as well, but only that of the placed clone is registered.
        Assert.Single(manager.RegisteredBuildingSockets);

        area.Owner.DestroyNow();
        // Destroying the group takes its pieces along, and with them their sockets.
        first.AttachedBuildingGroup!.Owner.DestroyNow();
        Assert.Empty(manager.RegisteredBuildingAreas);
        Assert.Empty(manager.RegisteredBuildingSockets);
        // A new group is made when none is left, so placing must not hold on to the destroyed one.
        Assert.Same(Place(Vector3.Zero).AttachedBuildingGroup, Assert.Single(manager.RegisteredBuildingGroups));
    }

    [Fact]
    public void A_wall_piece_shows_green_while_it_faces_its_wall_and_blue_otherwise()
    {
        crate.GetGeneralSettings.Type = "Wall";
        new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(3, 0, 0), new Vector3(1, 9, 9)));
        List<Color> colors = [];
        // Four turns go once round. The wall is faced squarely on the second and the fourth.
        for (int turn = 0; turn < 4; turn++)
        {
            colors.Add(OutlineOf(Preview(new Vector3(2.5f, 1, 0))));
            placer.RotatePreview();
        }

        // Only the magnitudes of the rotations are compared, so facing into the wall counts too.
        Assert.Equal([Color.Blue, Color.Green, Color.Blue, Color.Green], colors);
    }

    [Theory]
    [InlineData(1, 3.2f, 0.4f)]
    [InlineData(0.5f, 3.1f, 0.3f)]
    public void The_scale_steps_pass_their_limits_once(float start, float largest, float smallest)
    {
        // The results fit steps of 0.2 with the limit checked before the step: from 0.5 the scale
        // reaches 2.9, which is still below 3, and so goes on to 3.1, where it stops.
        crate.Transform.LocalScale = new Vector3(start);
        Near.Equal(new Vector3(largest), ScaleAfter(placer.TestSetA));
        Near.Equal(new Vector3(smallest), ScaleAfter(placer.TestSetD));

        Vector3 ScaleAfter(Action step)
        {
            Preview(Vector3.Zero);
            // Fourteen steps cover the whole way from the largest scale to the smallest, so thirty
            // are sure to run into the limit.
            for (int i = 0; i < 30; i++)
                step();
            // The preview is kept between the calls, so the second series starts from the scale
            // that the first one reached.
            return Preview(Vector3.Zero).Transform.LocalScale;
        }
    }

    [Fact]
    public void Destroy_mode_marks_the_piece_under_the_ray_if_it_is_near_enough()
    {
        (BuildingPart near, BuildingPart far) = (Place(Vector3.Zero), Place(new Vector3(0, 0, 12)));
        // The longer ray reaches the far piece, so it is the destroying that is refused and not
        // the aiming.
        placer.GetRaycastSettings.m_MaxDistance = 50;
        placer.ChangeBuildMode(BuildMode.DESTROY);
        Aim(far.WorldBounds.Center);
        // The far piece is about 15 metres from the camera: it is marked, but it is not destroyed.
        Assert.Equal((StateType.DESTROY, false), (far.State, placer.DestroyBuildingPart()));
        Aim(near.WorldBounds.Center);
        // Once the ray leaves the far piece it has to lose its mark, even though destroying it was
        // refused.
        Assert.Equal((StateType.PLACED, true), (far.State, placer.DestroyBuildingPart()));
        Assert.Equal([far], manager.RegisteredBuildingParts);
    }

    [Fact]
    public void A_group_draws_as_one_mesh_while_nobody_builds()
    {
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right] };
        mesh.SetTriangles([0, 1, 2]);
        crate.Owner.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, new Material(Shader.Lit)));
        manager.m_Batching = true;
        Place(Vector3.Zero);
        Place(new Vector3(5, 0, 0));
        // Batching happens on a frame, not while placing.
        engine.Step();
        // The triangle is one metre wide and stands at x = 0 and at x = 5, so a single mesh for
        // both spans 6.
        Assert.Equal(6, Assert.Single(Stage.FindAll<MeshRenderer>(), renderer => renderer.IsRunning).Bounds.Size.X);

        placer.ChangeBuildMode(BuildMode.EDIT);
        engine.Step();
        // In edit mode the two pieces need renderers of their own again, and the joined mesh must
        // not be drawn over them.
        Assert.Equal(2, Stage.FindAll<MeshRenderer>().Count(renderer => renderer.IsRunning));
    }

    private Color OutlineOf(BuildingPart preview)
    {
        // The outline belongs to the selected object and is brought up to date on a frame, so
        // select and step before reading it.
        Highlighter.Current.Select(preview.Owner);
        engine.Step();
        return preview.Owner.Require<HighlightEffect>().Outline.At(0);
    }

    private void Aim(Vector3 point, int frames = 2)
    {
        eye.Face(point);
        engine.Step(frames);
    }

    /// <summary>
    /// Keeps the current preview, so its rotation, scale and own settings carry over from call to
    /// call until it is placed. A test that wants to catch a movement under way asks for one frame.
    /// </summary>
    private BuildingPart Preview(Vector3 at, int frames = 2)
    {
        placer.ChangeBuildMode(BuildMode.PLACE, clearPreview: false);
        Aim(at, frames);
        return placer.GetCurrentPreview!;
    }

    /// <summary>
    /// Goes straight to the manager, without the placer, a preview or the placing conditions, so
    /// tests can build situations that a player could not.
    /// </summary>
    private BuildingPart Place(Vector3 at) => manager.PlaceBuildingPart(crate, at, default, Vector3.One, "", 0)!;
}

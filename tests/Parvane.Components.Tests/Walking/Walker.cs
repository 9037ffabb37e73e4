/*
 * Builds the scene shared by the walking tests: a camera, a floor and an avatar with controller,
 * capsule, animator and input. The constructor sets the frame length first, then wires the parts
 * and calls Init last, when the references are in place. Tests steer through Input, advance Engine
 * and read the remaining properties. Disposing the walker disposes its engine.
 */
using Parvane.Engine.Animation;
using Parvane.Engine.Physics;
using Tovarin;

namespace Parvane.Components.Tests.Walking;

/// <summary>An avatar without a model on a floor at height 0, seen by a main camera that looks along +z.</summary>
internal sealed class Walker : IDisposable
{
    public Walker(int frameRate = 30, bool isOtherPlayer = false)
    {
        Engine.FrameSeconds = 1.0 / frameRate;
        Camera = new SceneObject("Camera") { Tag = Parvane.Engine.Rendering.Camera.MainTag }.Transform;
        // The box is 0.1 thick and centred 0.05 below zero, so its upper face lies at height 0.
        Floor = Box(Vector3.Down * 0.05f, new Vector3(200, 0.1f, 200));

        // A layer of its own keeps the avatar out of queries that look for the "Default" layer
        // alone.
        var avatar = new SceneObject("Avatar") { Layer = Layers.Named("Avatar") };
        Controller = avatar.Add<ThirdPersonController>();
        // Centred at half its height, the capsule reaches from 0 to 1.5, so the object's position
        // is that of its feet.
        Controller._controller = avatar.Add<CharacterCapsule>(made =>
            (made.Center, made.Height, made.Radius) = (Vector3.Up * 0.75f, 1.5f, 0.3f));
        Controller._animator = avatar.Add<Animator>(made => made.Controller = States());
        Controller._input = avatar.Add<TovarinInputs>();
        Controller.FollowCameraTarget = new SceneObject("Target", avatar);
        Controller.Init(isOtherPlayer);
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so the engine exists before the first
    /// scene object is made.
    /// </summary>
    public TestEngine Engine { get; } = new();
    public ThirdPersonController Controller { get; }
    public Transform Camera { get; }
    public BoxCollider Floor { get; }
    public TovarinInputs Input => Controller._input;
    public Animator Animator => Controller._animator!;
    public Vector3 Position => Controller.Transform.Position;
    public Vector3 Velocity => Controller._controller.Velocity;

    public static BoxCollider Box(Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var box = new SceneObject("Box");
        box.Transform.SetLocal(centre, Rotations.Euler(euler), size);
        return box.Add<BoxCollider>();
    }

    /// <summary>Asks for a jump and returns the greatest height of the following time.</summary>
    public float Jump(double seconds)
    {
        Input.JumpInput(true);
        float highest = 0;
        // A part of a frame counts as a whole one: 0.25 s at 30 frames a second is 7.5, so 8 steps
        // are run.
        for (int frame = 0; frame < seconds / Engine.FrameSeconds; frame++)
        {
            Engine.Step();
            highest = MathF.Max(highest, Position.Y);
        }

        return highest;
    }

    public void Dispose() => Engine.Dispose();

    /// <summary>
    /// Jumping leads round from Move through JumpStart and InAir back to Move. JumpLand and Sit
    /// have no way out, so an animator put there by a test stays there.
    /// </summary>
    private static StateMachine States()
    {
        static AnimatorState State(string name, string next, Condition when) =>
            new() { Name = name, Transitions = [new() { To = next, When = [when] }] };

        return new StateMachine
        {
            States =
            [
                State("Move", "JumpStart", Condition.Is("Jump")),
                State("JumpStart", "InAir", Condition.Is("Grounded", false)),
                State("InAir", "Move", Condition.Is("Grounded")),
                new() { Name = "JumpLand" },
                new() { Name = "Sit", Tag = "StopMoveTag" },
            ],
        };
    }
}

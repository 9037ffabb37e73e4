/*
 * Plays gesture clips on loaded avatars and reads the height of the "Hand" bone to tell which clip
 * is running. A gesture made with 3 lifts the hand to 3, and 0 means that no gesture is playing.
 * Heights are read only after the engine has stepped, because the animator moves the bones during
 * a frame.
 */
using Parvane.Engine.Animation;

namespace Parvane.Avatars.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    public void Dispose() => wardrobe.Dispose();

    [Fact]
    public void A_gesture_plays_once_on_its_own_avatar_and_releases_the_copy_before_it()
    {
        (Guid wave, Guid cheer) = (wardrobe.Gesture(3), wardrobe.Gesture(5));
        (QuorvanCharacter character, QuorvanCharacter other) = (wardrobe.Load(), wardrobe.Load());
        character.PlayeAnim($"{wave}");
        // This avatar enters the state without a gesture of its own and reads -1, which shows that
        // the clip given to the first avatar is not shared.
        other.DoAnimForName("PlayAnim");
        wardrobe.Engine.Step();
        Assert.Equal((3, -1), (HandHeight(character), HandHeight(other)));

        // The gesture sits in the override controller under "Man_walk". The reference is held to
        // see that the next gesture destroys this copy.
        AnimationClip copy = ((OverrideController)character.Body!.Require<Animator>().Controller!)["Man_walk"]!;
        character.PlayeAnim($"{cheer}");
        wardrobe.Engine.Step();
        Assert.Equal((5, false), (HandHeight(character), copy.IsAlive));
        wardrobe.Engine.Run(1.5);
        Assert.Equal(0, HandHeight(character));
    }

    [Fact]
    public void Only_clothes_start_the_change_animation_and_never_over_one_that_runs()
    {
        // Registers a clip under the id that the change of clothes plays, so height 7 marks that
        // animation.
        wardrobe.Gesture(7, ConfigAnim.AllMaleConfigAnim["CUSTOMCLOTH_ANIM"]);
        Guid wave = wardrobe.Gesture(3);
        QuorvanCharacter character = wardrobe.Load();
        Animator animator = character.Body!.Require<Animator>();

        Assert.Equal(0, HeightAfter(Hair));
        Assert.Equal(7, HeightAfter(Torso));
        HeightAfter(Leg);
        // Torso started the clip and two runs of 0.3 bring it to 0.6; a restart by Leg would have
        // left it at 0.3.
        Assert.Equal(0.6f, animator.NormalizedTime, 2);

        character.PlayeAnim($"{wave}");
        wardrobe.Engine.Step();
        Assert.Equal(3, HeightAfter(Foot));

        float HeightAfter(AvatarPartType slot)
        {
            character.Wear(slot, Wardrobe.Default(slot));
            wardrobe.Engine.Run(0.3);
            return HandHeight(character);
        }
    }

    [Fact]
    public void What_cannot_be_played_is_logged()
    {
        (Guid unknown, Guid missing, Guid wave) = (Guid.NewGuid(), wardrobe.Describe(AvatarPartType.Animation), wardrobe.Gesture(3));
        IAvatar avatar = wardrobe.Load().AvatarGo!.Require<IAvatar>();
        avatar.PlayAnim(unknown);
        avatar.PlayAnim(missing);
        avatar.ResetRuntimeAnimatorController();
        avatar.PlayAnim(wave);
        avatar.SetRuntimeAnimatorController(null);
        avatar.SetRuntimeAnimatorController(new StateMachine());
        avatar.PlayAnim(wave);
        wardrobe.Engine.Step();

        // The last PlayAnim adds no message, since the state machine set just before it gives the
        // body a controller again.
        string[] expected =
        [
            $"Not Find Animation Resource {unknown}", "Missing is not AvatarSkelatalBasePart !!! ",
            "Play anim, Can't Find an override controller on Body", "SetRuntimeAnimatorController Can't Set Null",
        ];
        Assert.Equal(expected, wardrobe.Errors);
    }

    private static float HandHeight(QuorvanCharacter character) => character.Bone("Hand").LocalPosition.Y;
}

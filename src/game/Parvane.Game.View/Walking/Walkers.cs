using Parvane.Components;
using Parvane.Engine.Audio;
using Parvane.Engine.Rendering;
using Tovarin;

namespace Parvane.Game;

internal static class Walkers
{
    /// <summary>Lets the controller drive a figure, whose clips make the footsteps heard.</summary>
    public static void Start(ThirdPersonController controller, Figure figure, bool isOtherPlayer)
    {
        controller._animator = figure.Animator;
        controller.Init(isOtherPlayer);

        // Tables, tall pieces and the tops of walls can be stood on too.
        controller.GroundLayers |= LayerMask.Of("Ornaments", "HidableOccluder");

        // Two avatars' true shadows would be a quarter of the frame's triangles.
        figure.Root.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer =>
            renderer.CastsShadows = renderer.ReceivesShadows = false);
        controller.Owner.Find("Shadow")!.Add<FootShadow>();

        AudioSource feet = controller.Owner.Require<AudioSource>();
        float loudness = isOtherPlayer ? 0.25f : 0.6f;
        figure.Animator.Owner.Add<AnimationEventCallback>().AddResidentStrCallback("Feet", name =>
        {
            if (name is not ("Footstep" or "Land"))
                return;
            feet.Pitch = name == "Land" ? 0.75f : float.Lerp(0.9f, 1.15f, Random.Shared.NextSingle());
            feet.PlayOnce(feet.Clip, name == "Land" ? 1 : loudness);
        });
    }
}

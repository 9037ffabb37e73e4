using Parvane.Engine.Animation;

namespace Parvane.Effects;

public static class AnimationRiggingHelper
{
    private const string HeadPath = "Bip_root/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Bip001 Head";

    /// <summary>Makes an avatar's head follow a target from now on. Call it once for each actor.</summary>
    public static void LookAt(Transform actorTrans, Transform targetTrans)
    {
        SceneObject actor = actorTrans.Owner;
        Rig rig = new SceneObject("AimRig", actor).Add<Rig>();
        RigBuilder builder = actor.Add<RigBuilder>();
        builder.Layers.Add(new RigLayer { Rig = rig });

        // The skeleton's bones run along their -x and face along their +y.
        AimConstraint aim = new SceneObject("Aim_Head_Constraint", rig.Owner).Add<AimConstraint>();
        (aim.Constrained, aim.AimAxis, aim.UpAxis) = (actor.Find(HeadPath)?.Transform, Vector3.Up, Vector3.Left);
        aim.Sources.Add(new AimSource { Target = targetTrans });
        builder.Build();
    }
}

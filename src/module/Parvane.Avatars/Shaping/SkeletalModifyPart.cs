namespace Parvane.Avatars;

/// <summary>Shapes face and body by posing bones, and records every pose it gives so that the next assembly can restore it.</summary>
public sealed partial class SkeletalModifyPart() : AvatarBasePart(AvatarPartType.SkeletalData, new SkeletalModifyData())
{
    // A saved position or scale with a smaller squared length counts as never set.
    private const float UnsetBelow = 9.9999994e-11f;

    private bool bRestorData;

    private AvatarDataPart AvatarDataCpt => Owner.Require<AvatarDataPart>();

    private bool IsMale => AvatarDataCpt.GetAvatarGender() == AvatarGender.Male;

    private Dictionary<string, Dictionary<string, SkeletalData>> AllData => ((SkeletalModifyData)PartData!).AllData;

    /// <summary>Only reads the record. The bones follow in <see cref="RestoreSkeletalModify"/>, once every part has loaded.</summary>
    public override void LoadResourceDescByAvatar(string? CompJsonData, SceneObject ParentObject, OnLoadPartRes? LoadCompResCallback)
    {
        ReadRecord<SkeletalModifyData>(CompJsonData);
        base.LoadResourceDescByAvatar(CompJsonData, ParentObject, LoadCompResCallback);
    }

    /// <exception cref="ArgumentException">The record has a key that is no part type.</exception>
    public void RestoreSkeletalModify()
    {
        bRestorData = true;
        try
        {
            foreach ((string key, Dictionary<string, SkeletalData> bones) in AllData)
            {
                foreach ((string bone, SkeletalData saved) in bones)
                {
                    if (AvatarDataCpt.GetAvatarCompByType(ResManagerUtils.ConvertString2PartType(key)) is { } part)
                        RestoreBone(part.IsCptValid() ? part.PartObject : null, bone, saved);
                    else
                        EngineLog.Error($"{bone} has no comp !!!!");
                }
            }
        }
        finally
        {
            bRestorData = false;
        }
    }

    private static Transform? GetSkeletalTransform(SceneObject? PartObject, string SkeletalName) =>
        PartObject?.Find(SkeletonName) is not { } skeleton ? null
        : skeleton.Name == SkeletalName ? skeleton.Transform
        : ResManagerUtils.FindChild(skeleton, SkeletalName)?.Transform;

    private static Transform? RequireBone(SceneObject? shaped, string name)
    {
        Transform? bone = GetSkeletalTransform(shaped, name);
        if (bone is null)
            EngineLog.Error($"{shaped?.Name} can't not find skeletal {name}");
        return bone;
    }

    /// <param name="divides">Whether children are scaled by the value's reciprocal.</param>
    private static bool Accepts(float value, string bone, bool divides = false)
    {
        bool usable = float.IsFinite(value) && (!divides || float.IsFinite(1 / value));
        if (!usable)
            EngineLog.Error($"{bone} cannot be shaped by {value}");
        return usable;
    }

    private void RestoreBone(SceneObject? shaped, string name, SkeletalData saved)
    {
        if (Target(saved.SkeletalPosition.LengthSquared() >= UnsetBelow, nameof(saved.SkeletalPosition)) is { } moved)
            moved.LocalPosition = saved.SkeletalPosition;
        if (Target(saved.SkeletalRotation != Quaternion.Zero, nameof(saved.SkeletalRotation)) is { } turned)
            turned.LocalRotation = saved.SkeletalRotation;
        if (Target(saved.SkeletalScale.LengthSquared() >= UnsetBelow, nameof(saved.SkeletalScale)) is { } scaled)
            scaled.LocalScale = saved.SkeletalScale;

        Transform? Target(bool isSet, string member)
        {
            if (!isSet)
                EngineLog.Warning($"{name} {member} is zero !!!!");
            return isSet ? BeginWrite(shaped, name) : null;
        }
    }

    private Transform? BeginWrite(SceneObject? shaped, string name)
    {
        Transform? bone = RequireBone(shaped, name);
        if (bone is not null && !bRestorData)
            Owner.Get<AvatarPartManager.AniPart>()?.PlayConfigAnim(ConfigAnimType.CUSTOMFACE_ANIM);
        return bone;
    }

    /// <summary>Gives one bone of the body a value and records the whole position, rotation or scale that results.</summary>
    private void Write(BoneValue what, float value, string name)
    {
        if (BeginWrite(Body, name) is not { } bone)
            return;

        AllData.TryAdd(Body!.Name, []);
        AllData[Body.Name].TryAdd(name, new SkeletalData());
        SkeletalData recorded = AllData[Body.Name][name];
        Vector3 whole = what.With(bone, value);
        if (what.Channel == Channel.Position)
            recorded.SkeletalPosition = bone.LocalPosition = whole;
        else if (what.Channel == Channel.Rotation)
            recorded.SkeletalRotation = bone.LocalRotation = Rotations.Euler(whole);
        else
            recorded.SkeletalScale = bone.LocalScale = whole;
    }

    /// <summary>For a missing bone, what leaves a shape as it is: 1 for a scale, else 0.</summary>
    private float Read(BoneValue what, string name) =>
        GetSkeletalTransform(Body, name) is { } bone ? what.Read(bone) : what.Channel == Channel.Scale ? 1 : 0;

    private void Set(BoneValue what, float value, params ReadOnlySpan<string> bones)
    {
        if (!Accepts(value, bones[0]))
            return;

        foreach (string bone in bones)
            Write(what, value, bone);
    }

    /// <summary>As <see cref="Set"/>, for bones that a body need not have.</summary>
    private void SetIfPresent(BoneValue what, float value, params string[] bones)
    {
        if (Array.FindAll(bones, Has) is { Length: > 0 } present)
            Set(what, value, present);
    }

    /// <summary>Gives one bone the value and its opposite the negative.</summary>
    private void Mirror(BoneValue what, float value, string bone, string opposite)
    {
        if (!Accepts(value, bone))
            return;

        Write(what, value, bone);
        Write(what, -value, opposite);
    }

    /// <summary>Scales bones and counter-scales their children, so that only the flesh on those bones changes.</summary>
    private void Stretch(BoneValue what, float value, params ReadOnlySpan<string> bones)
    {
        if (!Accepts(value, bones[0], divides: true))
            return;

        foreach (string bone in bones)
        {
            Write(what, value, bone);
            foreach (SceneObject child in GetSkeletalTransform(Body, bone) is { } parent ? parent.Owner.Children : [])
            {
                // A forearm's twist bone carries part of the forearm itself.
                if (child.Name != bone + "TwisController")
                    Write(what, 1 / value, child.Name);
            }
        }
    }

    private void StretchIfPresent(BoneValue what, float value, string bone)
    {
        if (Has(bone))
            Stretch(what, value, bone);
    }

    private bool Has(string bone) => GetSkeletalTransform(Body, bone) is not null;
}

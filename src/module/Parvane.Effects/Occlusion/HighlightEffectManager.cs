using Parvane.Engine.Audio;
using Parvane.Engine.Input;
using Parvane.Engine.Physics;

namespace Parvane.Effects;

/// <summary>Outlines the props within the player's reach, and tells the game code when one of them is tapped.</summary>
public sealed class HighlightEffectManager : Script
{
    private const float miniDis = 2.5f, TapDistance = 1000;

    /// <summary>The props that can be tapped; they light up only in the player's own home.</summary>
    public List<HighlightEffect> HighlightEffectList = [];

    /// <summary>The photo frames, which light up in anyone's home.</summary>
    public List<HighlightEffect> FrameImageEffectList = [];

    public Transform? playerTransform;
    public bool isMineHome = true;

    /// <summary>Called with the name of the tapped object.</summary>
    public Action<string>? Click3DObjEvent;

    public Camera? MainSceneCamera;
    public LayerMask raycastLayerMask;

    private AudioSource? audioSource;

    /// <summary>The manager that woke last, destroyed or not.</summary>
    public static HighlightEffectManager? Instance { get; private set; }

    public void PlayClickAudio()
    {
        if (audioSource is { IsPlaying: false })
            audioSource.Play();
    }

    public void RefreshFrameImageEffectList(SceneObject obj)
    {
        if (obj.Get<HighlightEffect>() is { } effect)
            FrameImageEffectList.Add(effect);
    }

    public void ClearFrameImageEffectList()
    {
        foreach (HighlightEffect effect in FrameImageEffectList)
        {
            if (effect is { IsAlive: true, IsOn: true })
                effect.IsOn = false;
        }

        FrameImageEffectList.Clear();
    }

    protected override void OnWake() => (Instance, audioSource) = (this, Owner.Get<AudioSource>());

    protected override void OnDestroyed() => audioSource?.Stop();

    protected override void OnFrame()
    {
        if (!playerTransform.Exists())
            return;

        LightNear(FrameImageEffectList, playerTransform.Position);
        if (HighlightEffectList.Count == 0 || !isMineHome)
            return;

        LightNear(HighlightEffectList, playerTransform.Position);
        if (Pointer.WentDown)
            Tap();
    }

    private static void LightNear(List<HighlightEffect> effects, Vector3 player)
    {
        foreach (HighlightEffect effect in effects)
        {
            if (effect.Exists() && Vector3.Distance(effect.Transform.Position, player) < miniDis != effect.IsOn)
                effect.IsOn = !effect.IsOn;
        }
    }

    private void Tap()
    {
        if (!MainSceneCamera.Exists())
        {
            EngineLog.Error("MainSceneCamera==null");
            return;
        }

        if (Colliders.CastRay(MainSceneCamera.ScreenRay(Pointer.Position), out Hit hit, TapDistance, raycastLayerMask)
            && hit.Collider.Owner.Get<HighlightEffect>() is { IsOn: true } effect
            && HighlightEffectList.Contains(effect))
        {
            Click3DObjEvent?.Invoke(effect.Owner.Name);
        }
    }
}

namespace Parvane.Effects;

/// <summary>Shakes a tree through its shader: a quick jolt, and a slow sway that dies away.</summary>
public sealed class TreeShaker : Script, IPropPlayAnimatorEvent
{
    private static readonly ShaderProperty QuickHeight = "_QSHeight", QuickStrength = "_QSStrength", SlowStrength = "_SSStrength",
        QuickFactor = "_QSFactor", SlowFactor = "_SSFactor";

    /// <summary>Seconds that the jolt and the sway take.</summary>
    public float qsDuration = 0.1f, ssDuration = 5;

    /// <summary>What <see cref="Play"/> uses for the arguments that it is not given.</summary>
    public float m_qsHeight = 2, m_qsStrength = 0.15f, m_ssStrength = 0.001f;

    private Material[] mats = [];
    private float quickEnd, slowEnd;

    public enum ShakeState
    {
        Static,
        Shake,
    }

    public ShakeState State { get; private set; }

    /// <summary>Gives the tree's finest level of detail materials of its own, so that other trees stand still.</summary>
    public void OnAwake(object[]? args)
    {
        Renderer renderer = Owner.Require<DetailGroup>().Levels[0].Renderers[0];
        mats = Array.ConvertAll(renderer.SharedMaterials, source =>
        {
            Material copy = source.Copy();
            copy.Name += "Clone";
            return copy;
        });
        renderer.SharedMaterials = [.. mats];
        m_qsHeight = 2 / Transform.LocalScale.Y;
    }

    /// <param name="args">Up to three integers: the arguments of <see cref="StartToShake"/>.</param>
    public void Play(object[]? args)
    {
        StartToShake(Argument(0, m_qsHeight), Argument(1, m_qsStrength), Argument(2, m_ssStrength));

        float Argument(int index, float usual) => index < args?.Length ? (int)args[index] : usual;
    }

    public void StartToShake(float qsHeight_, float qsStrength_, float ssStrength_)
    {
        EngineLog.Info("播放树木摇晃的动画");
        SetOnAll(QuickHeight, qsHeight_);
        SetOnAll(QuickStrength, qsStrength_);
        SetOnAll(SlowStrength, ssStrength_);
        (State, quickEnd, slowEnd) = (ShakeState.Shake, Time.Now + qsDuration, Time.Now + ssDuration);
    }

    /// <summary>Does nothing: a shake always dies away by itself.</summary>
    public void Stop()
    {
    }

    void IPropPlayAnimatorEvent.OnDestroyed() => OnDestroyed();

    protected override void OnFrame()
    {
        if (State != ShakeState.Shake)
            return;
        float quick = Scalar.Fraction(0, qsDuration, quickEnd - Time.Now), slow = Scalar.Fraction(0, ssDuration, slowEnd - Time.Now);
        SetOnAll(QuickFactor, quick);
        SetOnAll(SlowFactor, slow);
        if (quick == 0 && slow == 0)
            State = ShakeState.Static;
    }

    protected override void OnDestroyed()
    {
        foreach (Material material in mats)
            material.Destroy();
        mats = [];
        Destroy();
    }

    private void SetOnAll(ShaderProperty name, float value)
    {
        foreach (Material material in mats)
            material.Properties.Set(name, value);
    }
}

namespace Kelvo.Nature;

/// <summary>
/// Rides the ocean's waves without physics. A child named "Size" marks, by its position and scale, what lies in the water.
/// </summary>
public abstract class FloatingBody : Script, IWaveDataListener
{
    /// <summary>The yaw in degrees.</summary>
    [NotAuthored]
    public float angleY;

    /// <summary>The anchor: where the object would be on flat water.</summary>
    [NotAuthored]
    public Vector3 positionWS;

    private static readonly Vector3 v3Up = Vector3.Up;
    private readonly Buoyancy buoyancy = new();

    private static OceanRenderer? Ocean =>
        EnvironmentManager.Instance.GetOrCreateEnvironmentObject(EnvironmentManager.KEY_PUBLIC).OceanInstance;

    public void OnDataChanged(GestnerWaveDataProfile? profile_) => buoyancy.SetupWaveData(profile_?.waveData);

    protected override void OnFirstFrame()
    {
        if (Owner.Find("Size") is not { } size)
        {
            EngineLog.Error($"{this} needs a child named \"Size\".");
            Enabled = false;
            return;
        }

        positionWS = Transform.Position;
        buoyancy.SetupSampleData(size.Transform);
        angleY = Transform.Euler.Y;
        Ocean?.RegisterWaveDataChangedEvent(this);
    }

    protected override void OnFrame()
    {
        buoyancy.CalcWavePosition(positionWS, angleY * Scalar.ToRadians, out Vector3 position);
        buoyancy.CalcWaveNormal(positionWS, angleY * Scalar.ToRadians, out Vector3 normal);
        Transform.Position = position;
        Transform.Rotation = Rotations.FromTo(v3Up, normal) * Rotations.About(v3Up, angleY);
    }

    protected override void OnDestroyed() => Ocean?.CancelWaveDataChangedEvent(this);
}

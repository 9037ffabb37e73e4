namespace Kelvo.Nature;

public sealed class EnvironmentObject
{
    private OceanRenderer? ocean;

    /// <summary>The scene's ocean, looked for again once the known one has been destroyed.</summary>
    public OceanRenderer? OceanInstance => ocean.Exists() ? ocean : ocean = Stage.Find<OceanRenderer>();

    /// <summary>Does nothing: the ocean is authored with its scene.</summary>
    public void CreateEnvironment()
    {
    }

    public void Release()
    {
        if (OceanInstance is not { } released)
            return;
        released.Release();
        released.Owner.Destroy();
    }
}

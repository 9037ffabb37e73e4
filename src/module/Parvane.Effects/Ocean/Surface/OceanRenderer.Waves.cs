namespace Kelvo.Nature;

public sealed partial class OceanRenderer
{
    public GestnerWaveDataProfile? profile;

    private readonly HashSet<IWaveDataListener> waveDataListeners = [];
    private bool dirtyData;

    /// <summary>The listener gets the profile at once, and again each time the ocean is enabled.</summary>
    public void RegisterWaveDataChangedEvent(IWaveDataListener listener_)
    {
        waveDataListeners.Add(listener_);
        listener_.OnDataChanged(profile);
    }

    public void CancelWaveDataChangedEvent(IWaveDataListener listener_) => waveDataListeners.Remove(listener_);

    /// <summary>Forgets all listeners.</summary>
    public void Release() => waveDataListeners.Clear();

    private void HandOutProfile()
    {
        dirtyData = false;
        foreach (OceanChunkRenderer tile in Tiles)
            tile.SetWaveProfileData(profile);

        // A copy, since a listener may register or cancel when it is told.
        foreach (IWaveDataListener listener in waveDataListeners.ToArray())
            listener.OnDataChanged(profile);

        // A destroyed listener that never cancelled is told once more and then forgotten.
        waveDataListeners.RemoveWhere(static listener => listener is EngineObject engineObject && !engineObject.Exists());
    }
}

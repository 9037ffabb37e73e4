namespace Parvane.Effects;

/// <summary>How the fur pass draws it.</summary>
[Authored]
public sealed class FurRenderPassSettings
{
    public string passTag = "FurRenderer";

    /// <summary>The number of draws, the skin included.</summary>
    [Kelvo.Nature.Range(1, 200)]
    public int PassLayerNum = 20;

    [Kelvo.Nature.Range(1000, 5000)]
    public int QueueMin = 2000, QueueMax = 5000;

    public PipelineEvent PassEvent = PipelineEvent.AfterSky;
}

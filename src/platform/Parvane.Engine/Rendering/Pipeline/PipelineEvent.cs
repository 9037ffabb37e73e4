namespace Parvane.Engine.Rendering;

/// <summary>The numbered moments of a camera's rendering. A pass may take any number between them.</summary>
public enum PipelineEvent
{
    BeforeOpaques = 250,
    AfterOpaques = 300,
    AfterSky = 400,
    AfterTransparents = 500,

    /// <summary>The camera's picture is complete; its stack and the overlay UI are still to come.</summary>
    AfterPostProcessing = 600,
}

namespace Parvane.Engine.Rendering;

/// <summary>The numbered moments of a camera's rendering. A pass may take any number between them.</summary>
public enum PipelineEvent
{
    /// <summary>
    /// Before the sun's shadows are drawn and the camera's target is cleared, with the camera's view set. A pass here
    /// draws only into targets of its own, while the renderer has nothing else to do.
    /// </summary>
    BeforeShadows = 150,

    BeforeOpaques = 250,
    AfterOpaques = 300,
    AfterSky = 400,
    AfterTransparents = 500,

    /// <summary>The camera's picture is complete; its stack and the overlay UI are still to come.</summary>
    AfterPostProcessing = 600,
}

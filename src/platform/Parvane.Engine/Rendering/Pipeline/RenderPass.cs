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

/// <summary>Custom drawing within one camera's rendering.</summary>
public abstract class RenderPass
{
    public PipelineEvent Event { get; set; } = PipelineEvent.AfterOpaques;

    /// <summary>Called before each execution with the description of the camera's colour target.</summary>
    public virtual void Configure(TargetDescription cameraTarget)
    {
    }

    /// <summary>The camera's colour target is current on entry and is made so again afterwards.</summary>
    public abstract void Execute(RenderContext context);
}

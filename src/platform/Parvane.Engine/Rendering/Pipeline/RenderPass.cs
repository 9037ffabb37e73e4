namespace Parvane.Engine.Rendering;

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

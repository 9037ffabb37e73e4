/*
 * Builds fur by drawing the same visible objects repeatedly with a growing offset. The constructor
 * fixes the filter, event and shader tags, while Execute reads the layer count and buffer tag anew
 * on each run.
 */
namespace Parvane.Effects;

/// <summary>Draws the skin and then each shell, with "_FUR_OFFSET" stepping from 0 at the roots towards 1 at the tips.</summary>
public sealed class FurRenderPass : RenderPass, IDisposable
{
    private static readonly ShaderProperty FurOffset = "_FUR_OFFSET";

    private readonly FurRenderPassSettings settings;
    private readonly DrawFilter filter;
    private readonly List<string> shaderTags;

    public FurRenderPass(FurRenderPassSettings pSettings, FurRendererFeatureSettings fSettings)
    {
        settings = pSettings;
        filter = new DrawFilter(pSettings.QueueMin, pSettings.QueueMax, fSettings.LayerMask);
        Event = pSettings.PassEvent;
        // A copy, so that Dispose empties this list and not the authored settings.
        shaderTags = [.. fSettings.PassNames];
    }

    public override void Execute(RenderContext context)
    {
        // Needs two tags, skin first; further ones are ignored. After Dispose the list is empty,
        // so nothing is drawn.
        if (shaderTags is not [var skin, var shell, ..])
            return;
        CommandBuffer commands = CommandBuffer.Rent(settings.passTag);
        DrawLayer(context, commands, skin, 0);
        // With 20 layers the step is 0.05 and the shells run from 0.05 to 0.95; with 1 only the
        // skin is drawn.
        float step = 1f / settings.PassLayerNum;
        for (int layer = 1; layer < settings.PassLayerNum; layer++)
            DrawLayer(context, commands, shell, layer * step);
        commands.Return();
    }

    public void Dispose() => shaderTags.Clear();

    private void DrawLayer(RenderContext context, CommandBuffer commands, string tag, float offset)
    {
        commands.Clear();
        commands.SetGlobal(FurOffset, offset);
        // The offset must reach the context before the draw that reads it.
        context.Execute(commands);
        context.DrawVisible(tag, filter);
    }
}

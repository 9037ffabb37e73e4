/*
 * Sets GL's raster state for each draw, skipping the calls when nothing differs. RasterState.Of
 * reduces a draw call to a value that can be compared, and ApplyState checks it against the last
 * one set. That works only while the settings change through here, so other code that draws on the
 * context must call ForgetState afterwards.
 */
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

internal sealed partial class GlDevice
{
    /// <summary>
    /// Null means unknown; it equals no wanted state, so the next ApplyState sets everything.
    /// </summary>
    private RasterState? state;

    /// <summary>After someone else has drawn on this context: the state is set again in full before the next draw.</summary>
    internal void ForgetState() => (state, targetIsBound) = (null, false);

    private void ApplyState(RasterState wanted)
    {
        if (state == wanted)
            return;

        state = wanted;
        Switch(EnableCap.CullFace, wanted.Cull != CullMode.Off);
        Gl.CullFace(wanted.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // Clockwise is the front unless the draw is mirrored, which turns the winding round.
        Gl.FrontFace(wanted.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Switch(EnableCap.DepthTest, wanted.Depth != DepthMode.Off);
        Gl.DepthMask(wanted.Depth == DepthMode.Write);
        Gl.ColorMask(wanted.WritesColor, wanted.WritesColor, wanted.WritesColor, wanted.WritesColor);
        for (int plane = 0; plane < 4; plane++)
            Switch(EnableCap.ClipDistance0 + plane, wanted.Clips);
        Switch(EnableCap.Blend, wanted.Blend != BlendMode.Off);

        // Alpha always accumulates as coverage, so a picture drawn onto a clear texture can be laid over another.
        (GLEnum source, GLEnum destination, bool covers) = wanted.Blend switch
        {
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha, true),
            BlendMode.Add => (GLEnum.SrcAlpha, GLEnum.One, false),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero, false),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, true),
        };
        // Covering modes give a + d * (1 - a), so 0.5 over 0.5 makes 0.75. Add and Multiply leave
        // the alpha below untouched.
        Gl.BlendFuncSeparate(source, destination, covers ? GLEnum.One : GLEnum.Zero, covers ? GLEnum.OneMinusSrcAlpha : GLEnum.One);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    private readonly record struct RasterState(BlendMode Blend, CullMode Cull, DepthMode Depth, bool WritesColor, bool Clips, bool Mirrored)
    {
        /// <summary>
        /// A negative determinant means the transform mirrors the mesh. The comparison works as an
        /// exclusive or: a mirrored mesh in a call that inverts culling cancels out.
        /// </summary>
        public static RasterState Of(in DrawCall call) => new(
            call.Pass.Blend,
            call.Material.HasKeyword(Material.TwoSidedKeyword) ? CullMode.Off : call.Pass.Cull,
            call.Pass.Depth,
            call.Pass.WritesColor,
            call.Pass.Clips,
            call.InvertCulling != call.ToWorld.GetDeterminant() < 0);
    }
}

/*
 * Holds the GL shader storage buffer behind a ComputeBuffer: the constructor creates it and fills
 * it with the initial floats, and Delete frees it.
 */
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

internal sealed class GlBuffer : GlResource
{
    public GlBuffer(GlDevice device, ComputeBuffer buffer) : base(device, buffer)
    {
        Handle = Gl.GenBuffer();
        Gl.BindBuffer(BufferTargetARB.ShaderStorageBuffer, Handle);
        Gl.BufferData(BufferTargetARB.ShaderStorageBuffer, (ReadOnlySpan<float>)buffer.Initial, BufferUsageARB.DynamicCopy);
    }

    public uint Handle { get; }

    protected override void Delete() => Gl.DeleteBuffer(Handle);
}

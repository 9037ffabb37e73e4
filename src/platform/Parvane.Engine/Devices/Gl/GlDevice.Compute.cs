/*
 * Runs compute kernels and connects ComputeBuffers to GL. Compute wraps its kernel and values in a
 * draw call with an empty mesh, so that it shares ProgramFor and program.Use with ordinary draws.
 * BindBuffer makes a buffer's GL copy on first use, and ReadBuffer reads from that copy.
 */
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

internal sealed partial class GlDevice
{
    private static readonly Mesh NoMesh = new();

    public void Compute(Material values, ShaderPass kernel, int groupsX, int groupsY, int groupsZ)
    {
        // Tuples compare major version first, so 3.3 and 4.2 are refused while 4.3 passes.
        if ((Gl.GetInteger(GetPName.MajorVersion), Gl.GetInteger(GetPName.MinorVersion)).CompareTo((4, 3)) < 0)
            throw new DeviceException($"The compute kernel {kernel.Name} needs OpenGL 4.3, which this graphics driver does not offer.");
        Matrix4x4 identity = Matrix4x4.Identity;
        var call = new DrawCall(NoMesh, 0, in identity, values, kernel);
        if (ProgramFor(call) is not { IsUsable: true } program)
            return;
        program.Use(call);
        Gl.DispatchCompute((uint)groupsX, (uint)groupsY, (uint)groupsZ);
        // Makes the kernel's writes visible to later shader reads and to ReadBuffer.
        Gl.MemoryBarrier(MemoryBarrierMask.ShaderStorageBarrierBit | MemoryBarrierMask.BufferUpdateBarrierBit);
    }

    public void ReadBuffer(ComputeBuffer source, Span<float> values)
    {
        // Without a GL copy nothing is read and the caller's values stay as they were.
        if (source.DeviceCopy is not GlBuffer copy)
            return;
        Gl.BindBuffer(BufferTargetARB.ShaderStorageBuffer, copy.Handle);
        Gl.GetBufferSubData(BufferTargetARB.ShaderStorageBuffer, 0, values);
    }

    internal void BindBuffer(int slot, ComputeBuffer? buffer)
    {
        // A missing buffer binds 0, which clears the slot of an earlier one.
        uint handle = buffer.Exists() ? (buffer.DeviceCopy as GlBuffer ?? new GlBuffer(this, buffer)).Handle : 0;
        Gl.BindBufferBase(BufferTargetARB.ShaderStorageBuffer, (uint)slot, handle);
    }
}

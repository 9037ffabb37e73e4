/*
 * Gives a render texture its storage and the framebuffers to draw into it. The constructor
 * allocates the texture and attaches it to the resolved framebuffer, then makes a multisampled one
 * to draw into if samples are wanted. Whoever draws sets IsChanged, and Resolve copies the samples
 * into the texture only when that is set. Several methods change the bound framebuffer, and
 * EnsureDepth relies on the right one being bound.
 */
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>
/// A render texture's framebuffer. With several samples, drawing goes to a second one that is resolved into the
/// texture when that is next read. A depth buffer is added when first cleared, so blit targets never pay for one.
/// </summary>
internal sealed unsafe class GlTarget : GlTexture
{
    private readonly TargetDescription description;
    private readonly uint samples;
    private readonly uint resolved;
    /// <summary>
    /// Zero means that there is no such renderbuffer.
    /// </summary>
    private uint colorSamples, depthBuffer;

    public GlTarget(GlDevice device, RenderTexture texture) : base(device, texture)
    {
        description = texture.Description;
        // Zero stands for drawing straight into the texture, as with depth formats or a single
        // sample. Asking for 8 where the device manages 4 gives 4.
        samples = description.Samples > 1 && !IsDepth ? (uint)Math.Min(description.Samples, device.MostSamples) : 0;
        // Binding comes first because TexImage2D and Set act on the bound texture. It also sets
        // the filter and wrap.
        base.Bind(texture);
        Gl.TexImage2D(Kind, 0, Format, Width, Height, 0, IsDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba, PixelType.Float, null);
        // With comparison on, a shadow sampler returns the result of a depth test in place of the
        // stored depth.
        if (description.Format == TargetFormat.ShadowMap)
            Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);

        Framebuffer = resolved = NewFramebuffer();
        FramebufferAttachment attachment = IsDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, Kind, Handle, 0);
        // With no colour attached, the draw and read buffers must be none for the framebuffer to
        // be complete. Both are state of the framebuffer bound just above.
        if (IsDepth)
        {
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
        else if (samples > 0)
        {
            // NewFramebuffer leaves the new one bound, so the colour samples are attached to it
            // and not to the resolved one.
            Framebuffer = NewFramebuffer();
            colorSamples = Attach(Format, attachment);
        }
    }

    /// <summary>Where drawing goes.</summary>
    public uint Framebuffer { get; }

    /// <summary>Drawn into since it was last resolved.</summary>
    public bool IsChanged { get; set; }

    public bool IsDepth => description.Format is TargetFormat.Depth or TargetFormat.ShadowMap;

    public bool NeedsResolving => IsChanged && samples > 0;

    private uint Width => (uint)description.Width;

    private uint Height => (uint)description.Height;

    private InternalFormat Format => description.Format switch
    {
        TargetFormat.Color => InternalFormat.Rgba8,
        TargetFormat.HalfFloat => InternalFormat.Rgba16f,
        TargetFormat.Depth => InternalFormat.DepthComponent24,
        _ => InternalFormat.DepthComponent16,
    };

    /// <summary>Call while it is the bound framebuffer.</summary>
    public void EnsureDepth()
    {
        // Attach uses the same sample count as the colour, since the attachments of one
        // framebuffer must agree on it. A depth target already has its texture as depth.
        if (depthBuffer == 0 && !IsDepth)
            depthBuffer = Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    /// <summary>The framebuffer that holds the finished picture. May change the bound framebuffers.</summary>
    public uint Resolve()
    {
        // Without samples, Framebuffer and resolved are the same, and there is nothing to copy.
        if (NeedsResolving)
            CopyTo(resolved, ClearBufferMask.ColorBufferBit);
        IsChanged = false;
        return resolved;
    }

    /// <summary>Changes the bound framebuffers.</summary>
    public void CopyTo(uint framebuffer, ClearBufferMask what)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Both rectangles are this target's size, so the destination must match it. Depth can only
        // be blitted with Nearest.
        Gl.BlitFramebuffer(0, 0, (int)Width, (int)Height, 0, 0, (int)Width, (int)Height, what, BlitFramebufferFilter.Nearest);
    }

    protected override void Delete()
    {
        // Without samples both names are equal, and unused renderbuffers are 0. OpenGL ignores
        // zeros and names already deleted.
        Gl.DeleteFramebuffers([resolved, Framebuffer]);
        Gl.DeleteRenderbuffers([colorSamples, depthBuffer]);
        base.Delete();
    }

    private uint NewFramebuffer()
    {
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        uint buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // A sample count of 0 gives ordinary single-sample storage.
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}

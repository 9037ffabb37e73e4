/*
 * Times the renderer with a fixed load, issued straight through GL. The constructor builds
 * everything once: screen tiles, the shader program, one grid mesh shared by the draws, a
 * checkered texture, a target to draw into and a plain one to resolve into. Draw then repeats the
 * same frame: it sets its state, draws the grid once per tile, resolves, and reads a pixel back to
 * wait for the result. It borrows the GL context of a GlDevice, so Draw ends by making that device
 * forget its cached state.
 */
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>
/// What this machine's renderer makes of plain work: a number of triangles in a number of draws, all on screen, drawn
/// by bare calls with one textured, lit shader into a target of as many samples as the scene's, resolved and waited
/// for. A scene's frame is measured against it, frame by frame on the same context, so that both meet the same load on
/// a busy machine.
/// </summary>
public sealed unsafe class BareFrame : IDisposable
{
    // As the device does, so that the renderer fills in one batch while the next is being handed over.
    private const int BatchTriangles = GlDevice.BatchTriangles;

    /// <summary>
    /// With 256 texels a side, x and y each fit in one byte of the color that MakeTexture packs.
    /// </summary>
    private const int TextureSize = 256;

    /// <summary>
    /// The grid's unit square is scaled and moved onto one tile, so a single mesh serves each draw.
    /// The locations 0, 1 and 2 must match the attribute loop in MakeGrid. As w is 1, the grid's z
    /// is its depth in clip space directly and has to stay between -1 and 1.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        uniform vec4 tile; // lower left corner and size, in clip space
        out vec3 vNormal;
        out vec2 vUv;
        void main()
        {
            vNormal = normal;
            vUv = uv;
            gl_Position = vec4(tile.xy + position.xy * tile.zw, position.z, 1.0);
        }
        """;

    /// <summary>
    /// The albedo is squared before lighting and the root is taken after, a cheap gamma of 2: under
    /// a light of exactly 1 the texture's color comes out unchanged.
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        in vec3 vNormal;
        in vec2 vUv;
        uniform sampler2D picture;
        uniform vec3 sunDirection;
        out vec4 outColor;
        void main()
        {
            vec3 albedo = texture(picture, vUv).rgb;
            vec3 n = normalize(vNormal);
            vec3 ambient = mix(vec3(0.2, 0.18, 0.15), vec3(0.35, 0.4, 0.5), n.y * 0.5 + 0.5);
            vec3 light = vec3(0.9, 0.85, 0.8) * max(dot(n, sunDirection), 0.0) + ambient;
            outColor = vec4(sqrt(albedo * albedo * light), 1.0);
        }
        """;

    /// <summary>
    /// Borrowed, not owned: Dispose leaves it alone.
    /// </summary>
    private readonly GlDevice device;
    private readonly GL gl;
    private readonly int width, height, draws, triangles;
    private readonly uint program, layout, vertices, indices, texture, drawn, drawnColor, drawnDepth, resolved, resolvedColor;
    private readonly int tileLocation;
    /// <summary>
    /// One tile per draw, in clip space, where the screen runs from -1 to 1 both ways.
    /// </summary>
    private readonly (float X, float Y, float Width, float Height)[] tiles;

    /// <param name="device">A device that draws on this thread, such as an offscreen window's.</param>
    public BareFrame(IGraphicsDevice device, int width, int height, int samples, int triangles, int draws)
    {
        // The GL functions come from the device, and its cached state has to be reset after each
        // frame, so no other kind of device will do.
        this.device = device as GlDevice ?? throw new ArgumentException("Bare frames need the OpenGL device.", nameof(device));
        gl = this.device.Gl;
        (this.width, this.height, this.triangles, this.draws) = (width, height, Math.Max(triangles, 1), Math.Max(draws, 1));
        // The draw count has been raised to at least 1 by now, so there is a first tile to take
        // the aspect from below.
        tiles = LayTiles(this.draws, (float)width / height);
        program = Link();
        tileLocation = gl.GetUniformLocation(program, "tile");
        // Clip space is 2 by 2 whatever the window's shape, so the tile's aspect is multiplied by
        // the screen's to get its shape in pixels: one tile on 1600 by 900 gives 1.78. The grid is
        // then made for the largest draw, rounding up: 10 triangles in 3 draws need a grid of 4.
        float tileAspect = tiles[0].Width / tiles[0].Height * width / height;
        (layout, vertices, indices) = MakeGrid((this.triangles + this.draws - 1) / this.draws, tileAspect);
        texture = MakeTexture();
        // A renderbuffer asked for one sample may be given the driver's smallest multisampled count; none is one.
        uint drawnSamples = samples > 1 ? (uint)Math.Min(samples, gl.GetInteger((GetPName)GLEnum.MaxSamples)) : 0;
        (drawn, drawnColor, drawnDepth) = MakeTarget(drawnSamples, withDepth: true);
        (resolved, resolvedColor, _) = MakeTarget(0, withDepth: false);
    }

    /// <summary>Draws one frame and waits until it is done.</summary>
    public void Draw()
    {
        // This goes past the device's own record of what is bound, which ForgetState puts right at
        // the end.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Must come before the clear, because glClear obeys the color and depth masks that the
        // device may have left off.
        SetState();
        gl.ClearColor(0.5f, 0.6f, 0.7f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.UseProgram(program);
        // Unit 0 is the one that Link gives to the shader's picture sampler.
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(layout);

        // Triangles handed over so far in this frame, kept to see when a batch is full.
        int done = 0;
        for (int i = 0; i < draws; i++)
        {
            // The remainder goes to the first draws, one triangle each.
            int count = triangles / draws + (i < triangles % draws ? 1 : 0);
            (float x, float y, float w, float h) = tiles[i];
            // The tile is the only thing that changes between draws, besides the count.
            gl.Uniform4(tileLocation, x, y, w, h);
            // Each draw takes the first triangles of the shared grid, which holds at least the
            // largest count. The index buffer belongs to the bound vertex array, so null means
            // offset zero in it.
            gl.DrawElements(PrimitiveType.Triangles, (uint)count * 3, DrawElementsType.UnsignedInt, null);
            // Flushes when the running total passes a multiple of the batch size: from 9,000, a
            // draw of 2,000 gives 1 > 0 and flushes. A draw that passes several multiples still
            // flushes once.
            if ((done + count) / BatchTriangles > done / BatchTriangles)
                gl.Flush();
            done += count;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        // A multisampled source can't be scaled while it is resolved, so both rectangles have the
        // same size.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        uint pixel;
        // Reading into client memory can't return before the drawing and the blit that the pixel
        // depends on are done, which is the wait. The value itself is not used. It is read from
        // the resolved target because glReadPixels does not accept a multisampled one.
        gl.ReadPixels(0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, &pixel);
        // Program, target and raster state are now this class's, so the device must not trust its
        // cache.
        device.ForgetState();
    }

    /// <summary>
    /// The GL names are deleted directly, so the context they were made on must be current on this
    /// thread.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteFramebuffers([drawn, resolved]);
        gl.DeleteRenderbuffers([drawnColor, drawnDepth, resolvedColor]);
        gl.DeleteTexture(texture);
        gl.DeleteBuffers([vertices, indices]);
        gl.DeleteVertexArray(layout);
        gl.DeleteProgram(program);
    }

    /// <summary>Whatever the device left behind.</summary>
    private void SetState()
    {
        gl.Enable(EnableCap.DepthTest);
        // The device sets this same function in its constructor and not in ApplyState, so another
        // value here would carry over into its draws.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        // Matches the order of corners in MakeGrid. The device's own meshes are normally
        // clockwise, so this differs from its setting.
        gl.FrontFace(FrontFaceDirection.Ccw);
        // The vertex shader writes no clip distances, and a plane left enabled would clip by
        // undefined values.
        for (int plane = 0; plane < 4; plane++)
            gl.Disable(EnableCap.ClipDistance0 + plane);
    }

    /// <summary>Tiles that cover the screen once between them, in rows of nearly square tiles.</summary>
    private static (float, float, float, float)[] LayTiles(int count, float aspect)
    {
        // Tiles are square when columns / rows equals the aspect, hence the root of count *
        // aspect. Ten tiles at 16:9 give 4.2, so 4 columns and, rounding up, 3 rows; the last row
        // has 2 tiles, each 1 wide instead of 0.5.
        int columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(count * aspect)));
        int rows = (count + columns - 1) / columns;
        var laid = new (float, float, float, float)[count];
        for (int i = 0; i < count; i++)
        {
            // The last row may be short; its tiles widen to fill it.
            int row = i / columns, inRow = row == rows - 1 ? count - row * columns : columns;
            float w = 2f / inRow, h = 2f / rows;
            laid[i] = (-1 + i % columns * w, -1 + row * h, w, h);
        }

        return laid;
    }

    /// <summary>A gently domed square of at least that many triangles, in a unit square, in rows from the bottom.</summary>
    private (uint Layout, uint Vertices, uint Indices) MakeGrid(int triangleCount, float aspect)
    {
        // Two triangles make a quad and both divisions round up, so the grid may have more than
        // asked but not fewer: 10 triangles at an aspect of 1.78 are 5 quads, laid 3 across and 2
        // up, which makes 12 triangles.
        int quads = (triangleCount + 1) / 2;
        int across = Math.Max(1, (int)MathF.Round(MathF.Sqrt(quads * aspect))), up = (quads + across - 1) / across;
        // Neighboring quads share vertices, so there is one more column and row of them than of
        // quads. Each takes 8 floats: position, normal and texture coordinates.
        float[] data = new float[(across + 1) * (up + 1) * 8];
        int v = 0;
        for (int y = 0; y <= up; y++)
        {
            for (int x = 0; x <= across; x++)
            {
                float u = (float)x / across, t = (float)y / up;
                Vector3 normal = Vector3.Normalize(new Vector3((u - 0.5f) * 1.2f, (t - 0.5f) * 1.2f, 1));
                // The middle is nearest at 0.3, the middles of the edges lie at 0.5 and the
                // corners at 0.7.
                float depth = 0.5f - 0.2f * (1 - (4 * (u - 0.5f) * (u - 0.5f)) - (4 * (t - 0.5f) * (t - 0.5f)));
                // Texture coordinates run to 4, so the picture repeats four times each way under
                // GL's default wrapping.
                ReadOnlySpan<float> vertex = [u, t, depth, normal.X, normal.Y, normal.Z, u * 4, t * 4];
                vertex.CopyTo(data.AsSpan(v));
                v += vertex.Length;
            }
        }

        uint[] corners = new uint[across * up * 6];
        int k = 0;
        for (int y = 0; y < up; y++)
        {
            for (int x = 0; x < across; x++)
            {
                // The quad's lower left, lower right, upper left and upper right. With 2 quads
                // across, the first has 0, 1, 3 and 4 and gives the triangles 0, 1, 4 and 0, 4, 3,
                // both counterclockwise.
                uint a = (uint)(y * (across + 1) + x), b = a + 1, c = a + (uint)across + 1, d = c + 1;
                foreach (uint corner in (ReadOnlySpan<uint>)[a, b, d, a, d, c])
                    corners[k++] = corner;
            }
        }

        uint vao = gl.GenVertexArray(), vbo = gl.GenBuffer(), ebo = gl.GenBuffer();
        // Bound before the buffers, because the vertex array records the index buffer and the
        // attribute pointers set while it is bound.
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.StaticDraw);
        for (uint attribute = 0; attribute < 3; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            // Byte offsets 0, 12 and 24 in a vertex of 32 bytes; the third attribute has just two
            // components.
            var offset = (void*)(attribute * 3 * sizeof(float));
            gl.VertexAttribPointer(attribute, attribute == 2 ? 2 : 3, VertexAttribPointerType.Float, false, 8 * sizeof(float), offset);
        }

        return (vao, vbo, ebo);
    }

    private uint MakeTexture()
    {
        uint[] pixels = new uint[TextureSize * TextureSize];
        for (int i = 0; i < pixels.Length; i++)
        {
            int x = i % TextureSize, y = i / TextureSize;
            // Squares of 16 texels alternate between two shades: texel (17, 0) has the sum 1 and
            // gets 160.
            uint shade = (uint)(((x / 16) + (y / 16)) % 2 == 0 ? 220 : 160);
            // On a little-endian machine the lowest byte is red, so y goes to red, x to green, the
            // shade to blue, and alpha is full.
            pixels[i] = 0xFF000000 | (shade << 16) | ((uint)(x & 0xFF) << 8) | (uint)(y & 0xFF);
        }

        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D<uint>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, TextureSize, TextureSize, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            pixels);
        // The minifying filter below reads smaller levels; without them the texture would be
        // incomplete and sample as black.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        return handle;
    }

    /// <summary>
    /// Zero samples makes a plain target. The depth name is 0 when no depth is asked for.
    /// </summary>
    private (uint Framebuffer, uint Color, uint Depth) MakeTarget(uint samples, bool withDepth)
    {
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // Attaches to whichever framebuffer is bound, so it relies on the binding just above.
        uint Attach(InternalFormat format, FramebufferAttachment attachment)
        {
            uint buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
            return buffer;
        }

        uint color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        return (framebuffer, color, withDepth ? Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment) : 0);
    }

    private uint Link()
    {
        uint linked = gl.CreateProgram();
        ReadOnlySpan<(ShaderType, string)> stages = [(ShaderType.VertexShader, VertexSource), (ShaderType.FragmentShader, FragmentSource)];
        foreach ((ShaderType type, string source) in stages)
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(linked, shader);
            // Only marks the shader: GL keeps it while it is attached, so it goes when the program
            // is deleted.
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(linked);
        // A stage that did not compile makes the link fail as well, so this one check covers both.
        if (gl.GetProgram(linked, ProgramPropertyARB.LinkStatus) == 0)
            throw new DeviceException($"The bare frame's shader does not link: {gl.GetProgramInfoLog(linked)}");

        // Uniforms are set on the program in use and stay with it, so the sampler and the sun are
        // set here once and not per frame.
        gl.UseProgram(linked);
        gl.Uniform1(gl.GetUniformLocation(linked, "picture"), 0);
        Vector3 sun = Vector3.Normalize(new Vector3(0.4f, 0.7f, 0.6f));
        gl.Uniform3(gl.GetUniformLocation(linked, "sunDirection"), sun.X, sun.Y, sun.Z);
        return linked;
    }
}

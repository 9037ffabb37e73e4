using Parvane.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Parvane.Engine.Devices;

/// <summary>A resizable desktop window with an OpenGL context, which is current on the thread that opened it.</summary>
public sealed unsafe partial class NativeWindow : IWindow, IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlDevice device;

    private NativeWindow(string title, int width, int height, bool offscreen)
    {
        if (offscreen && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL falls back to drawing offscreen, where a player would wait for a window in vain.
        bool mayBeUnseen = offscreen || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || (!mayBeUnseen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new DeviceException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        window = SDL_CreateWindow(title, width, height, offscreen ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new DeviceException($"OpenGL 3.3 is not available: {SDL_GetError()}");

        // The main loop paces itself; waiting for the monitor as well would only drop frames.
        SDL_GL_SetSwapInterval(0);
        device = new GlDevice(name => SDL_GL_GetProcAddress(name));
        ReadSize();
    }

    public IGraphicsDevice Graphics => device;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The player has asked to close the window.</summary>
    public bool CloseRequested { get; private set; }

    public bool CursorLocked
    {
        get => SDL_GetWindowRelativeMouseMode(window);
        set => SDL_SetWindowRelativeMouseMode(window, value);
    }

    /// <exception cref="DeviceException">There is no display, or no OpenGL 3.3.</exception>
    public static NativeWindow Open(string title, int width, int height) => new(title, width, height, offscreen: false);

    /// <summary>Real graphics without anything on screen, for tools and tests.</summary>
    /// <inheritdoc cref="Open"/>
    public static NativeWindow OpenOffscreen() => new("Offscreen", 16, 16, offscreen: true);

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
        ReadSize();
    }

    public void BeginTextInput(Rect area)
    {
        var fromTop = new SDL_Rect { x = (int)area.X, y = Height - (int)area.Max.Y, w = (int)area.Width, h = (int)area.Height };
        SDL_SetTextInputArea(window, &fromTop, 0);
        SDL_StartTextInput(window);
    }

    public void EndTextInput() => SDL_StopTextInput(window);

    public void Present(RenderTexture picture)
    {
        device.CopyToWindow(picture);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        device.ReleaseAll();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;

    private void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
    }
}

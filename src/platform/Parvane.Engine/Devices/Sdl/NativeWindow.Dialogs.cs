using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Parvane.Engine.Devices;

public sealed unsafe partial class NativeWindow
{
    // Never freed: the system reads it for as long as any dialog is open.
    private static readonly SDL_DialogFileFilter* Pictures = CreateFilter("Pictures", "png;jpg;jpeg;webp");

    /// <summary>Opens the system's file dialog. The path is null when the player cancels; it may arrive on any thread.</summary>
    /// <exception cref="DeviceException">From the task, when the system has no file dialog.</exception>
    public Task<string?> PickPicture()
    {
        var picked = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        SDL_ShowOpenFileDialog(&OnPicked, GCHandle.ToIntPtr(GCHandle.Alloc(picked)), window, Pictures, 1, (byte*)null, false);
        return picked.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPicked(nint state, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var picked = (TaskCompletionSource<string?>)handle.Target!;
        handle.Free();
        if (files is null)
            picked.SetException(new DeviceException($"No file dialog can be shown: {SDL_GetError()}"));
        else
            picked.SetResult(Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path ? path : null);
    }

    private static SDL_DialogFileFilter* CreateFilter(string name, string extensions)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}

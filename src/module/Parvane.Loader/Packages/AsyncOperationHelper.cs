using System.Text;
using Parvane.Packages;

namespace Parvane.Loader;

public static class AsyncOperationHelper
{
    private const float TimeoutSeconds = 60;

    /// <summary>Completes when the routine, the engine's form of a running operation, has ended.</summary>
    public static async Task GetAwaiter(Routine operation)
    {
        while (!operation.IsDone)
            await MainThread.NextFrame();
    }

    /// <summary>The server's answer as text, whatever its status.</summary>
    /// <exception cref="IOException">No answer came. The message leaves out the link's query, which may hold secrets.</exception>
    public static async Task<string> HttpGet(string link)
    {
        try
        {
            return Encoding.UTF8.GetString(await WebFetch.GetAsync(link, Array.MaxLength, TimeoutSeconds, anyStatus: true));
        }
        catch (IOException problem)
        {
            throw new IOException($"http request fail: {link.Split('?')[0]}\n{problem}");
        }
    }
}

using Google.Protobuf;

namespace Parvane.Net;

/// <summary>A callback and its message, on their way to the main thread.</summary>
public class AsyncTask
{
    public Action<IMessage?>? action;
    public IMessage? message;
}

using System.Net.Sockets;

namespace Parvane.Net;

public sealed partial class NetSocket
{
    private const int ReadSize = 1024;

    /// <summary>In bytes, id included. A frame that claims more is malformed, and no room is made for it.</summary>
    public int MaxFrameLength { get; set; } = 16 * 1024 * 1024;

    /// <summary>The receive chain: one read at a time, until the connection ends.</summary>
    private async Task Receive(Connection connection)
    {
        byte[] m_ReceiveBuffer = new byte[ReadSize];
        var frames = new FrameCutter();
        Exception? failure = null;
        try
        {
            while (await connection.Socket.ReceiveAsync(m_ReceiveBuffer.AsMemory()) is > 0 and int count)
                Deliver(connection, frames, m_ReceiveBuffer.AsSpan(0, count));
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException or InvalidDataException)
        {
            // After a header that cannot be right nothing tells where the next frame starts, so the rest of the
            // stream is never read: bytes of a bad frame's body may well look like frames.
            failure = problem;
        }

        // Closed before the hook runs, so that the hook can connect again. A close from our side is not reported.
        if (connection.Close())
            ReportBreak(connection, failure);
    }

    private void Deliver(Connection connection, FrameCutter frames, ReadOnlySpan<byte> bytes)
    {
        // The try stands outside the loop, where it costs the frames nothing, and is entered again after a failing hook.
        while (true)
        {
            try
            {
                while (connection.IsOpen && frames.TryTake(ref bytes, MaxFrameLength, out (int Id, byte[] Body) frame))
                    ReceiveCallBackAction?.Invoke(frame.Id, frame.Body);
                return;
            }
            catch (Exception problem) when (!frames.IsBroken)
            {
                // Only this frame is lost: the stream is still cut where frames begin, so the next one is sound.
                if (connection.IsOpen)
                    ReportBreak(connection, problem);
            }
        }
    }

    private void ReportBreak(Connection connection, Exception? failure)
    {
        EngineLog.Error($"服务器{connection.Server}断开连接{(failure is null ? "" : $"  原因{failure.Message}")}");
        Guard.Run(nameof(MessageReconnectAction), _ => MessageReconnectAction?.Invoke());
    }
}

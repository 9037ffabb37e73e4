using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Parvane.Net;

/// <summary>A message type that serves only as a key of <see cref="EventPatterns"/> and never goes on the wire.</summary>
public abstract class KeyMessage : IMessage
{
    public MessageDescriptor Descriptor => throw new NotImplementedException();

    public void MergeFrom(CodedInputStream input) => throw new NotImplementedException();

    public void WriteTo(CodedOutputStream output) => throw new NotImplementedException();

    public int CalculateSize() => throw new NotImplementedException();
}

public class Ack : KeyMessage;

public class Reg : KeyMessage;

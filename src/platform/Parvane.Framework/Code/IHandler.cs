namespace Parvane.Framework;

/// <summary>Answers one kind of request. Implementations are found among the registered code, so callers need not know them.</summary>
public interface IHandler<in TRequest, out TResult>
{
    TResult Handle(TRequest request);
}

namespace Parvane.Avatars;

/// <summary>A slot that is simply empty once its item is taken off.</summary>
public abstract class AccessoryPart<TRecord>(AvatarPartType type) : WearablePart<TRecord>(type) where TRecord : PartBaseData, new()
{
    /// <summary>The result is whether there was anything to take off.</summary>
    public override void CleanPartRes(Action<bool>? CleanResult)
    {
        bool wasWorn = IsCptValid();
        DestoryCptObj();
        CleanResult?.Invoke(wasWorn);
    }
}

/*
 * Redeclares two inherited operations as separate members, so the reference's static type picks
 * which is called.
 */
namespace Parvane.Avatars;

public interface IAvatarCustomCloth : IAvatar
{
    new void ChangeEarring(Guid ResID, Action<bool>? Result);

    new void ChangeNecklace(Guid ResID, Action<bool>? Result);
}

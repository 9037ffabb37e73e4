using System.Security.Cryptography;
using System.Text;
using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>One resource as the registry and the shop know it.</summary>
/// <param name="FixedId">Without one, the id follows from the rest, so saved avatars outlive a rebuild but not a renaming.</param>
internal sealed record Listing(AvatarGender Gender, AvatarPartType Type, string Name, Guid? FixedId = null)
{
    public int Price { get; init; }

    /// <summary>The skin pieces that are hidden while it is worn.</summary>
    public string[] Hides { get; init; } = [];

    public Guid Id => FixedId ?? new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(Stem)).AsSpan(0, 16));

    /// <summary>What its files are called, below whichever folder they are in.</summary>
    public string Stem => $"{Gender}/{Type}/{Name.Replace(" ", "")}";

    public string Icon => $"{AvatarPaths.Bundles}UI/Avatar/Icons/{Stem}.png";
}

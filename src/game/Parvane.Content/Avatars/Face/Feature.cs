namespace Parvane.Content.Avatars;

/// <summary>What a piece of the head shows, which decides the morphs that move it.</summary>
internal enum Feature
{
    Skin,
    Ear,
    Nose,
    Eye,
    Brow,
    Mouth,
}

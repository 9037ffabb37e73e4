namespace Parvane.Content.Avatars;

/// <summary>The face and colouring of one default avatar.</summary>
/// <param name="Tone">Multiplies the skin.</param>
/// <param name="EyeHeight">1 is a round eye.</param>
/// <param name="EyeTilt">Degrees by which the outer corners rise.</param>
internal sealed record Look(string Name, Color Tone, Color Iris, Color Brows, Smile Smile, float EyeHeight, float EyeTilt)
{
    public static readonly Color[] Tones =
        [.. new[] { 0xFFFFFF, 0xFFF4F2, 0xF8EEDF, 0xEEDCC8, 0xDFC6AE, 0xC7A88F, 0xAA8A75, 0x866958 }.Select(Color.Hex)];

    private static readonly Look[] Men =
    [
        new("Milo", Tones[0], Color.Hex(0xB9793C), Color.Hex(0x5B3A2A), Smile.Open, 0.88f, 0),
        new("Finn", Tones[1], Color.Hex(0x4FA3E8), Color.Hex(0xA9783E), Smile.Soft, 0.82f, -3),
        new("Kai", Tones[3], Color.Hex(0x4FB59B), Color.Hex(0x2C2A44), Smile.Cat, 0.78f, 6),
        new("Theo", Tones[6], Color.Hex(0xC98A3D), Color.Hex(0x2A1B1A), Smile.Wide, 0.9f, 0),
    ];

    private static readonly Look[] Women =
    [
        new("Luna", Tones[0], Color.Hex(0x9D6BF0), Color.Hex(0x6E4233), Smile.Open, 1, 0),
        new("Hazel", Tones[4], Color.Hex(0x69B45E), Color.Hex(0x4F2E24), Smile.Soft, 0.94f, 5),
        new("Poppy", Tones[1], Color.Hex(0x48B0E6), Color.Hex(0xB9607A), Smile.Cat, 1.02f, -4),
        new("Nia", Tones[5], Color.Hex(0xDB9A3F), Color.Hex(0x2F2030), Smile.Wide, 0.96f, 3),
    ];

    /// <summary>By role index.</summary>
    public static Look[] For(Physique physique) => physique.IsMale ? Men : Women;
}

namespace Parvane.Avatars;

/// <summary>Where the avatar runtime finds its assets in the default package.</summary>
public static class AvatarPaths
{
    public const string Bundles = "Assets/Bundles/";
    public const string Models = Bundles + "ModelPrefab/";

    /// <summary>A JSON array of the descriptors' paths below <see cref="Models"/>.</summary>
    public const string Index = Models + "ResCache/ResList.json";

    public const string ComposeMaterial = Bundles + "ArtResources/Character/Materials/Base/ComposeTextureMat";
    public const string LandscapeCamera = Bundles + "UI/Avatar/AvatarCameraLandscape.prefab";
    public const string PortraitCamera = Bundles + "UI/Avatar/AvatarCameraPortrait.prefab";
}

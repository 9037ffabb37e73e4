/*
 * Holds one account's sign-in and profile values as an asset, in plain public fields with defaults
 * and the enums that type them; nothing here checks them.
 */
using Parvane.Engine.Assets;

namespace Parvane.Components;

/// <summary>An account to test with.</summary>
public sealed class AccountDataScriptObject : Asset
{
    public long userId;
    public string userName = "";
    public string accessToken = "";
    public Gender gender = Gender.Male;
    public AvatarId avatarId = AvatarId.Zero;
    public string portrait = "";
    public string device_id = "test-device";
    public string version = "2.0.0";
    public Device_Type device = Device_Type.ANDROID;
    public string sign_version = "1.0";
    public App_Type app_type = App_Type.PARVANE;

    /// <summary>
    /// All takes 0, so a zeroed Gender reads as All, whereas the field above starts at Male, 1.
    /// </summary>
    public enum Gender { All, Male, Female }

    public enum AvatarId { Zero, One, Tow }

    public enum Device_Type { UNKNOWN, IOS, ANDROID, WEB, PC, MAC }

    public enum App_Type { All, PARVANE }
}

/*
 * Plain records that the host's JSON messages are deserialized into; fields absent from a message
 * keep these defaults.
 */
namespace Parvane.Loader;

public sealed class IMBGJsonData
{
    public string sceneName = "";
    public string userId = "";
    public int code;
}

public sealed class WebShowNFTData
{
    public string cfId = "";
    public string name = "";
}

public sealed class LocationData
{
    public string location = "";
    public float time;
}

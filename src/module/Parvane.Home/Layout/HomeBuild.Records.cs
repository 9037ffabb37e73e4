using Newtonsoft.Json;

namespace VandrelEngine;

// Stored layouts depend on these names and on their order.
public sealed partial class HomeBuild
{
    public sealed class AllData
    {
        private static readonly JsonSerializerSettings Format = new()
        {
            Converters = [new VectorConverter()],
            NullValueHandling = NullValueHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
            CheckAdditionalContent = true,
        };

        public List<BuildData> builddatalist = [];
        public List<WallData> walldatalist = [];

        /// <summary>Missing and null keys keep their defaults, and unknown ones are skipped.</summary>
        /// <exception cref="JsonException">The text is no layout.</exception>
        public static AllData Parse(string? json)
        {
            AllData layout = JsonConvert.DeserializeObject<AllData>(json ?? "", Format) ?? throw new JsonException("The text is empty.");
            layout.builddatalist.RemoveAll(static record => record is null);
            layout.walldatalist.RemoveAll(static record => record is null);
            return layout;
        }

        public string ToJson() => JsonConvert.SerializeObject(this, Format);
    }

    /// <summary>A placed piece: its position and Euler angles in the world, and its local scale.</summary>
    public sealed class BuildData()
    {
        public string name = "";
        public Vector3 pos, rot, scal;
        public string guid = "";
        public string cfid = "";
        public long guidLong;

        public BuildData(string name, Vector3 pos, Vector3 rot, Vector3 scal, string guid, long guidLong, string cfid) : this() =>
            (this.name, this.pos, this.rot, this.scal, this.guid, this.guidLong, this.cfid) = (name, pos, rot, scal, guid, guidLong, cfid);
    }

    /// <summary>A painted surface. Loading goes by <see cref="objName"/> alone.</summary>
    public sealed class WallData()
    {
        public int index;
        public string texname = "";
        public string objName = "";
        public string icoBundle = "";
        public string modelPath = "";

        public WallData(int index, string texname, string name, string icoBundle, string modelPath) : this() =>
            (this.index, this.texname, objName, this.icoBundle, this.modelPath) = (index, texname, name, icoBundle, modelPath);
    }
}

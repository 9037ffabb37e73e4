namespace Brakmoor.Features.Runtime.Buildings.Part;

public partial class BuildingPart
{
    /// <summary>Who a piece is.</summary>
    [Authored]
    public sealed class GeneralSettings
    {
        /// <summary>The type of pieces that stand on other pieces.</summary>
        public const string OrnamentType = "Ornaments";

        /// <summary>The type of pieces that hang on walls.</summary>
        public const string WallType = "Wall";

        [Authored]
        private string m_Name = "New Building Part";

        /// <summary>Taken from the shop and not paid for yet.</summary>
        public bool IsShopInit;

        /// <summary>The item's config id.</summary>
        public string? ID;

        /// <summary>Of a placed piece: 32 lower-case hexadecimal digits.</summary>
        public string guid = "";

        public long GuidLong;

        [Authored]
        private string? m_Type;

        [Authored]
        private Texture? m_Thumbnail;

        [Authored]
        private string? m_Identifier;

        /// <summary>The item's category in the catalogue.</summary>
        public int secondTabType;

        /// <summary>The item id, by which layouts and lists find the template.</summary>
        public string Name { get => m_Name; set => m_Name = value; }

        public bool isShopInit { get => IsShopInit; set => IsShopInit = value; }

        public string? id { get => ID; set => ID = value; }

        public string GUID { get => guid; set => guid = value; }

        public long guidLong { get => GuidLong; set => GuidLong = value; }

        public string? Type { get => m_Type; set => m_Type = value; }

        public Texture? Thumbnail { get => m_Thumbnail; set => m_Thumbnail = value; }

        /// <summary>Shared by a template and all its clones.</summary>
        public string? Identifier { get => m_Identifier; set => m_Identifier = value; }

        public int SecondTabType { get => secondTabType; set => secondTabType = value; }
    }

    [Authored]
    public sealed class ModelSettings
    {
        /// <summary>Alternative looks, of which one is shown.</summary>
        public List<SceneObject> m_Models = [];

        public int m_ModelIndex;

        /// <summary>In the piece's own space.</summary>
        public Bounds m_ModelBounds;
    }
}

namespace Parvane.Loader;

/// <summary>Reads every configuration table from the default package.</summary>
public sealed class AllConfigReader : IHandler<GetAllConfigBytes, Task<Dictionary<Type, byte[]>>>
{
    public async Task<Dictionary<Type, byte[]>> Handle(GetAllConfigBytes request)
    {
        Dictionary<Type, byte[]> tables = [];
        foreach ((Type type, _) in CodeTypes.Instance.Marked<ConfigAttribute>())
        {
            string path = $"Assets/Bundles/Config/{type.Name}.bytes";
            TextAsset? table = await ResourcesComponent.Instance.LoadAssetAsync<TextAsset>(path, PackageEnum.DefaultPackage);
            tables[type] = table?.Bytes ?? throw new FileNotFoundException($"The table \"{path}\" is missing.");
        }

        return tables;
    }
}

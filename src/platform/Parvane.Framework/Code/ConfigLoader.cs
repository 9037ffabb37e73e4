using System.Text;
using Newtonsoft.Json;

namespace Parvane.Framework;

public sealed class ConfigLoader : WorldSingleton<ConfigLoader>
{
    private readonly Dictionary<Type, object> tables = [];

    public async Task LoadAsync()
    {
        var all = await CodeTypes.Instance.Invoke<GetAllConfigBytes, Task<Dictionary<Type, byte[]>>>(new GetAllConfigBytes());
        foreach ((Type type, byte[] bytes) in all)
            Store(type, bytes);
    }

    public void Reload(Type table) => Store(table, CodeTypes.Instance.Invoke<GetOneConfigBytes, byte[]>(new GetOneConfigBytes(table.Name)));

    public T Get<T>() => (T)tables[typeof(T)];

    private void Store(Type type, byte[] bytes) =>
        tables[type] = JsonConvert.DeserializeObject(Encoding.UTF8.GetString(bytes), type)
            ?? throw new InvalidDataException($"The table {type.Name} is empty.");
}

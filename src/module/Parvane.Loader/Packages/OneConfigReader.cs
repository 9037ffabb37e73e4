using Parvane.Packages;

namespace Parvane.Loader;

/// <summary>Reads one configuration table from where it is authored.</summary>
public sealed class OneConfigReader : IHandler<GetOneConfigBytes, byte[]>
{
    private static readonly string[] StartTables =
        ["StartMachineConfigCategory", "StartProcessConfigCategory", "StartSceneConfigCategory", "StartZoneConfigCategory"];

    public byte[] Handle(GetOneConfigBytes request)
    {
        string name = request.ConfigName;
        string folder = GlobalConfig.Load().CodeMode switch
        {
            CodeMode.Client => "c",
            CodeMode.Server => "s",
            CodeMode.ClientServer => "cs",
            var mode => throw new ArgumentOutOfRangeException(nameof(CodeMode), mode, null),
        };
        if (!PackageManifest.IsPlainName(name))
            throw new ArgumentException($"\"{name}\" is not the name of a table.", nameof(request));

        string startFolder = StartTables.Contains(name) ? $"{Options.Instance.StartConfig}/" : "";
        return File.ReadAllBytes($"../Config/Excel/{folder}/{startFolder}{name}.bytes");
    }
}

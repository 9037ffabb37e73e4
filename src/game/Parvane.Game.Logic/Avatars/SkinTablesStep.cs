using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>Hands the skin tables to the module before any scene can load an avatar.</summary>
[StartStep(200)]
internal sealed class SkinTablesStep : IStartStep
{
    public Task Run(Scene root)
    {
        AvatarDataManager.Instance().SetTableInAvatar(AvatarTables.HiddenSkin, AvatarTables.SuitRules);
        return Task.CompletedTask;
    }
}

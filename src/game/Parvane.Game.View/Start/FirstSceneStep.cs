/*
 * Ends the start-up by entering the requested scene, or the first listed one if none was
 * requested; an unknown name aborts with the list of valid ones.
 */
using Parvane.Packages;

namespace Parvane.Game;

[StartStep(StartStepAttribute.FirstScene)]
internal sealed class FirstSceneStep : IStartStep
{
    public async Task Run(Scene root)
    {
        string[] names = [.. SceneDirector.Scenes.Select(scene => scene.Name)];
        string name = App.RequestedScene ?? names[0];
        if (!names.Contains(name))
        {
            App.Abort($"There is no scene named \"{name}\". The scenes are {string.Join(", ", names)}.");
            return;
        }

        // Every scene brings its own camera.
        GlobalComponent globals = root.GetComponent<GlobalComponent>()!;
        globals.SetCamObjActive(false);
        await SceneDirector.GoAsync(name);
        // The start panel covers the screen change until the new scene has been entered.
        globals.SetAppInitPanelActive(false);
        if (PackageSystem.Get(nameof(PackageEnum.HomePackage)).Version is null)
            Notices.Show("Your home's furniture could not be downloaded. Start Parvane again to retry.");
    }
}

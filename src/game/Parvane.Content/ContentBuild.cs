/*
 * Builds the game's content by running recipe classes found through reflection. Run empties the
 * asset folder if no names are given, opens an offscreen window for drawing, starts the engine in
 * batch mode and then builds the recipes one by one with a shared output. Failures are gathered
 * through the engine's log rather than returned by the recipes.
 */
using System.Diagnostics;
using Parvane.Engine.Devices;

namespace Parvane.Content;

internal static class ContentBuild
{
    /// <summary>Runs the recipes whose names begin with one of <paramref name="only"/>, or all of them into an emptied folder.</summary>
    /// <returns>False when any failed or logged an exception.</returns>
    public static bool Run(string folder, string[] only)
    {
        // Captured by the log handler, which only ever sets it to false, so one logged exception
        // decides the result even if later recipes succeed.
        bool sound = true;
        EngineLog.Written += entry =>
        {
            if (entry.Exception is null)
                return;
            sound = false;
            Console.Error.WriteLine($"error: {entry.Message}");
        };

        if (only.Length == 0)
            DeleteAssets(folder);

        TypeRegistry.RegisterShipped();
        using NativeWindow? window = OpenGraphics();
        if (window is null)
            return false;

        // Declared after the window, so it is disposed before the window whose graphics it uses.
        using var runtime = new EngineRuntime(new EngineOptions { Graphics = window.Graphics, IsBatchMode = true });
        var files = new FolderAssetSource(folder);
        var builtIn = new AssetWriter(new FolderAssetSource(Path.Combine(folder, ContentRecipe.Resources)));
        // Writer and library share one source, which lets a recipe load what an earlier one wrote.
        var output = new ContentOutput(new AssetWriter(files), new AssetLibrary(files), new Studio(), builtIn);
        foreach (ContentRecipe recipe in Recipes(only))
        {
            var watch = Stopwatch.StartNew();
            Guard.Run(recipe, output, static (recipe, output) => recipe.Build(output));
            Console.WriteLine($"{recipe.GetType().Name}: {watch.Elapsed.TotalSeconds:F1} s");
        }

        return sound;
    }

    // The game code is put there by the executable's build, which does not run again for new art.
    private static void DeleteAssets(string folder)
    {
        string code = Path.GetFullPath(Loader.Define.CodeDir, Path.GetFullPath(folder));
        DirectoryInfo assets = Directory.CreateDirectory(Path.Combine(folder, "Assets"));
        // Only files directly in the code folder are kept; those in its subfolders are deleted.
        // Emptied folders remain.
        foreach (FileInfo file in assets.GetFiles("*", SearchOption.AllDirectories).Where(file => file.DirectoryName != code))
            file.Delete();
    }

    private static NativeWindow? OpenGraphics()
    {
        try
        {
            return NativeWindow.OpenOffscreen();
        }
        catch (DeviceException problem)
        {
            Console.Error.WriteLine($"error: The item icons cannot be drawn. {problem.Message}");
            return null;
        }
    }

    /// <summary>
    /// UiArt runs whatever names are given. Sorting by Order and then name makes the sequence
    /// independent of reflection's. Each recipe needs a public parameterless constructor.
    /// </summary>
    private static IEnumerable<ContentRecipe> Recipes(string[] only) => typeof(ContentRecipe).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ContentRecipe)) && !type.IsAbstract)
        .Where(type => only.Length == 0
            || type == typeof(UiKit.UiArt)
            || only.Any(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
        .Select(type => (ContentRecipe)Activator.CreateInstance(type)!)
        .OrderBy(recipe => recipe.Order)
        .ThenBy(recipe => recipe.GetType().Name, StringComparer.Ordinal);
}

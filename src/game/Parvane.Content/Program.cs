/*
 * Builds the chosen recipes and packs the result, exiting with 0, with 1 if building fails, or
 * with 2 if no folder is given.
 */
using Parvane.Content;

if (args is not [var folder, .. var only])
{
    Console.Error.WriteLine("""
        Usage: Parvane.Content FOLDER            builds every recipe, then packs
               Parvane.Content FOLDER RECIPE...  rebuilds those whose names begin so, then packs
               Parvane.Content FOLDER --pack     only packs what is there
        """);
    return 2;
}

if (only is not ["--pack"] && !ContentBuild.Run(folder, only))
    return 1;

PackageBuild.Run(folder);
return 0;

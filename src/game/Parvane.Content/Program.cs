using Parvane.Content;

// Usage: Parvane.Content FOLDER [RECIPE...]. Naming recipes rebuilds only those, over what is there.
if (args is not [var folder, .. var only])
{
    Console.Error.WriteLine("Usage: Parvane.Content FOLDER [RECIPE...]");
    return 2;
}

return ContentBuild.Run(folder, only) ? 0 : 1;

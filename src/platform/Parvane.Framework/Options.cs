namespace Parvane.Framework;

/// <summary>The framework's settings.</summary>
public sealed class Options : WorldSingleton<Options>
{
    public string StartConfig { get; set; } = "";

    /// <summary>Trace passes at 1 or below, debug at 2, information at 3, warnings at 4; errors always do.</summary>
    public int LogLevel { get; set; }

    /// <summary>Reads "--StartConfig=text" and "--LogLevel=number"; whatever else it is given comes back as errors.</summary>
    public static Options Parse(IEnumerable<string> arguments, out List<string> errors)
    {
        var options = new Options();
        errors = [];
        foreach (string argument in arguments)
        {
            string[] parts = argument.Split('=', 2);
            if (parts is ["--StartConfig", var config])
                options.StartConfig = config;
            else if (parts is ["--LogLevel", var text] && int.TryParse(text, out int level))
                options.LogLevel = level;
            else
                errors.Add(argument);
        }

        return options;
    }
}

namespace Parvane.Framework;

public sealed class Logger : WorldSingleton<Logger>
{
    public ILog? Log { get; set; }
}

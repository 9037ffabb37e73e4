namespace Parvane.Loader;

public static class TimeFormatHelper
{
    /// <summary>"mm:ss", and from one hour on "hh:mm:ss".</summary>
    public static string FormatSecondsToHms(int totalSeconds) =>
        (totalSeconds >= 3600 ? $"{totalSeconds / 3600:00}:" : "") + $"{totalSeconds % 3600 / 60:00}:{totalSeconds % 60:00}";
}

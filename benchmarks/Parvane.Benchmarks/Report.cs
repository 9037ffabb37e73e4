/*
 * Prints figures in aligned columns and counts the verdicts. AtMost and AtLeast go through Judge,
 * which raises Met or Missed, while Note prints without counting.
 */
namespace Parvane.Benchmarks;

/// <summary>Prints each figure beside its target.</summary>
public sealed class Report
{
    public int Met { get; private set; }

    public int Missed { get; private set; }

    /// <summary>
    /// A figure equal to the limit meets it, and an infinite one, as from a start that failed,
    /// misses.
    /// </summary>
    public void AtMost(string what, double figure, double limit, string unit) =>
        Judge(what, figure, unit, $"at most {limit:0.###}", figure <= limit);

    public void AtLeast(string what, double figure, double limit, string unit) =>
        Judge(what, figure, unit, $"at least {limit:0.###}", figure >= limit);

    /// <summary>A figure without a target.</summary>
    public void Note(string what, double figure, string unit) => Console.WriteLine(Line(what, figure, unit).TrimEnd());

    /// <summary>
    /// Longer text is not cut but pushes the later columns to the right.
    /// </summary>
    private static string Line(string what, double figure, string unit) => $"  {what,-62}{figure,12:0.###} {unit,-10}";

    private void Judge(string what, double figure, string unit, string target, bool met)
    {
        (Met, Missed) = met ? (Met + 1, Missed) : (Met, Missed + 1);
        Console.WriteLine($"{Line(what, figure, unit)}{target,-16}{(met ? "met" : "MISSED")}");
    }
}

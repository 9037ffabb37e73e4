/*
 * Finds the concrete subclasses of Benchmark by reflection, runs the chosen ones in order of name
 * with one shared Report, and closes with its totals.
 */
using Parvane.Benchmarks;

// Arguments, when given, choose the areas whose names begin with them.
var report = new Report();
IEnumerable<Type> areas = typeof(Benchmark).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract);
foreach (Type area in areas.OrderBy(type => type.Name))
{
    if (args.Length > 0 && !args.Any(name => area.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
        continue;

    Console.WriteLine($"\n{area.Name.Replace("Benchmark", "")}");
    ((Benchmark)Activator.CreateInstance(area)!).Run(report);
}

Console.WriteLine($"\n{report.Met} met, {report.Missed} missed");

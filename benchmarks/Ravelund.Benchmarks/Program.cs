using System.Globalization;
using Ravelund.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
Rasteriser.OnOneThread();

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();
var names = benchmarks.Select(benchmark => benchmark.Name).ToList();

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine($"Usage: ./bench [GROUP...]\nGroups: {string.Join(", ", names)}");
    return 0;
}

if (args.FirstOrDefault(name => !names.Contains(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark group '{unknown}'. Groups: {string.Join(", ", names)}");
    return 2;
}

List<Figure> rows = [new("what", "measured", "target")];
foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 ? !benchmark.OnlyWhenNamed : args.Contains(benchmark.Name)))
{
    Console.Error.WriteLine($"Measuring {benchmark.Name}...");
    rows.AddRange(benchmark.Run());
}

var whatWidth = rows.Max(row => row.What.Length);
var measuredWidth = rows.Max(row => row.Measured.Length);
foreach (var row in rows)
    Console.WriteLine($"{row.What.PadRight(whatWidth)}  {row.Measured.PadRight(measuredWidth)}  {row.Target}".TrimEnd());
return 0;

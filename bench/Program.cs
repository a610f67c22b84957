using Foyer.Bench;

// dotnet run -c Release --project bench -- [name ...]
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

if (args.Except(all.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
{
    var names = string.Join(", ", all.Select(benchmark => benchmark.Name));
    Console.Error.WriteLine($"No benchmark is called {unknown}. There are: {names}.");
    return 2;
}

var report = new Report(Console.Out);
foreach (var benchmark in all.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
    report.Run(benchmark);

return report.Misses == 0 ? 0 : 1;

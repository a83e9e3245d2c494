using System.Reflection;
using Panko.Bench;

// dotnet run --project bench -c Release [-- --short] [name filter]
bool quick = args.Contains("--short");
var filter = args.FirstOrDefault(a => !a.StartsWith("--"));
var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => filter == null || b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .OrderBy(b => b.Name)
    .ToList();
foreach (var b in benches)
{
    foreach (var line in b.Run(quick)) Console.WriteLine($"{b.Name}: {line}");
}
return 0;

/*
 * Selects benchmarks by reflection and runs them either here or one after another in child
 * processes. A child is this same program started with --only and one exact name, which takes the
 * in-process branch and so starts no children itself. The exit code is 1 if any child returned
 * nonzero.
 */
using System.Diagnostics;
using System.Reflection;
using Panko.Bench;

// dotnet run --project bench -c Release [-- --short] [--anchor PATH] [--heroes 1,50] [name filter]
// Each benchmark runs in a process of its own, so none inherits another's JIT state, heap or statics.
bool quick = args.Contains("--short");
int anchorAt = Array.IndexOf(args, "--anchor");
if (anchorAt >= 0 && anchorAt + 1 < args.Length) BenchOptions.Anchor = args[anchorAt + 1];
int heroesAt = Array.IndexOf(args, "--heroes");
if (heroesAt >= 0 && heroesAt + 1 < args.Length) BenchOptions.Heroes = args[heroesAt + 1].Split(',').Select(int.Parse).ToArray();
int onlyAt = Array.IndexOf(args, "--only");
string only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;
// Positions of option values, so they are not mistaken for the name filter: in "--heroes 1,50
// level", index 1 is skipped and the filter becomes "level".
var skip = new HashSet<int>();
if (anchorAt >= 0) skip.Add(anchorAt + 1);
if (onlyAt >= 0) skip.Add(onlyAt + 1);
if (heroesAt >= 0) skip.Add(heroesAt + 1);
var filter = args.Where((a, i) => !a.StartsWith("--") && !skip.Contains(i)).FirstOrDefault();
var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => only != null ? b.Name == only : filter == null || b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .OrderBy(b => b.Name)
    .ToList();

if (only != null || args.Contains("--in-process"))
{
    foreach (var b in benches)
        foreach (var line in b.Run(quick)) Console.WriteLine($"{b.Name}: {line}");
    return 0;
}

int failed = 0;
foreach (var b in benches)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
    // Under the dotnet host the process path is the host itself, which needs the assembly path as
    // its first argument.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
    start.ArgumentList.Add("--only");
    start.ArgumentList.Add(b.Name);
    if (quick) start.ArgumentList.Add("--short");
    // BenchOptions is static to one process, so the child must get the options again as arguments.
    if (heroesAt >= 0) { start.ArgumentList.Add("--heroes"); start.ArgumentList.Add(args[heroesAt + 1]); }
    if (BenchOptions.Anchor != null) { start.ArgumentList.Add("--anchor"); start.ArgumentList.Add(BenchOptions.Anchor); }
    using var child = Process.Start(start)!;
    child.WaitForExit();
    if (child.ExitCode != 0) { Console.Error.WriteLine($"{b.Name}: exited with {child.ExitCode}"); failed++; }
}
return failed == 0 ? 0 : 1;

using Hokm.Bench;

var sections = new Dictionary<string, Action<VirtualDisplay>>
{
    ["process"] = ProcessBench.Run,

    // Before any window opens in this process, so that its memory is that of the matches alone.
    ["matches"] = _ => MatchBench.Run(),
    ["hand"] = display => Array.ForEach(Paths.InThisProcess(display), path => HandBench.Run(display, path)),
    ["frames"] = FrameBench.Run,
};
if (args is not [var game, .. var chosen] || chosen.Except(sections.Keys).Any())
{
    Console.Error.WriteLine($"Usage: ./run.sh bench [{string.Join("] [", sections.Keys)}]");
    return 2;
}

GameProcess.Program = game;
using var display = new VirtualDisplay();
Console.WriteLine($"Hokm on {Environment.ProcessorCount} cores, in a virtual display\n");
Report.Header();
foreach (var (_, measure) in sections.Where(section => chosen.Length == 0 || chosen.Contains(section.Key)))
    measure(display);
Report.Footer();
return 0;

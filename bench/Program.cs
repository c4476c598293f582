using Hokm.Bench;

var sections = new Dictionary<string, Action<VirtualDisplay>>
{
    ["process"] = ProcessBench.Run,
    ["frames"] = FrameBench.Run,
    ["matches"] = _ => MatchBench.Run(),
};
if (args is not [var game, .. var chosen] || chosen.Except(sections.Keys).Any())
{
    Console.Error.WriteLine($"Usage: ./run.sh bench [{string.Join("] [", sections.Keys)}]");
    return 2;
}

GameProcess.Program = game;
using var display = new VirtualDisplay();
Console.WriteLine($"Hokm on {Environment.ProcessorCount} cores, in a virtual display with software OpenGL\n");
foreach (var (_, measure) in sections.Where(section => chosen.Length == 0 || chosen.Contains(section.Key)))
    measure(display);
return 0;

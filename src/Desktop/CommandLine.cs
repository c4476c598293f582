/*
 * Turns the program's arguments into one immutable record that says what to start and how. Parse
 * takes a leading "server" as the mode, then works through the remaining words from a queue, and
 * each option yields a changed copy of the record. Options that take a value draw it from the same
 * queue, and some values are checked before they are kept. Whatever cannot be understood ends in a
 * StartupException with a message for the user.
 */
namespace Hokm.Desktop;

/// <summary>What the user asked for when starting the program.</summary>
public sealed record CommandLine
{
    public const string Help = """
        Hokm, the Persian trick-taking card game.

        Usage:
          ./run.sh [--data-dir DIR] [--server URL]      play
          ./run.sh server [--data-dir DIR] [--urls URL]  run the game's server alone
          ./run.sh bench                                 measure the game against its goals

        Options:
          --data-dir DIR  where this device's state is kept (default: your application-data folder)
          --server URL    play against this server instead of the one inside the game
          --scene NAME    start in a developer scene: online-test or server-tester
          --renderer WAY  draw through OpenGL (gl) or on the processor (cpu); by default OpenGL,
                          unless the machine's OpenGL is only a software renderer
          --urls URL      where the server listens (default: http://127.0.0.1:5080)
          --compile-art   prepare the pictures for a quick start, as run.sh does after a build
          --help          show this text
        """;

    public bool ShowsHelp { get; private init; }
    public bool CompilesArt { get; private init; }
    public bool RunsServer { get; private init; }
    public string? DataFolder { get; private init; }
    public string? Server { get; private init; }
    public string? Scene { get; private init; }
    public RendererKind Renderer { get; private init; }
    public string Urls { get; private init; } = "http://127.0.0.1:5080";

    public static CommandLine Parse(string[] args)
    {
        // The word counts only in first place; anywhere else it is refused as an unknown option.
        var command = new CommandLine { RunsServer = args is ["server", ..] };
        var rest = new Queue<string>(args.Skip(command.RunsServer ? 1 : 0));
        while (rest.TryDequeue(out var option))
        {
            // An option that belongs to the other mode fails its condition and falls through to
            // the last case, so "server --scene" is reported as unknown. When an option is
            // repeated, the last value stays.
            command = option switch
            {
                "--help" or "-h" => command with { ShowsHelp = true },
                "--compile-art" => command with { CompilesArt = true },
                "--data-dir" => command with { DataFolder = Value(option) },
                "--server" when !command.RunsServer => command with { Server = WebAddress(Value(option)) },
                "--scene" when !command.RunsServer => command with { Scene = DeveloperScene(Value(option)) },
                "--renderer" when !command.RunsServer => command with { Renderer = Way(Value(option)) },
                "--urls" when command.RunsServer => command with { Urls = Value(option) },
                _ => throw new StartupException($"Unknown option {option}. See --help."),
            };
        }
        return command;

        // Takes the next word off the queue, so that the loop does not meet it as an option. A
        // missing word and an empty one are refused alike.
        string Value(string option) =>
            rest.TryDequeue(out var value) && value != "" ? value : throw new StartupException($"{option} needs a value. See --help.");
    }

    /// <summary>
    /// The name must match exactly, capitals included, and is checked here so that a mistyped one
    /// stops the start.
    /// </summary>
    private static string DeveloperScene(string name) => HokmGame.DeveloperScenes.Any(scene => scene.Name == name)
        ? name
        : throw new StartupException($"No developer scene is named {name}. See --help.");

    /// <summary>
    /// The automatic choice has no name here: it is had by leaving the option out.
    /// </summary>
    private static RendererKind Way(string name) => name switch
    {
        "gl" => RendererKind.Gl,
        "cpu" => RendererKind.Cpu,
        _ => throw new StartupException($"--renderer is gl or cpu, not {name}. See --help."),
    };

    /// <summary>
    /// Only absolute http and https addresses without a query or fragment pass. AbsoluteUri puts a
    /// slash after a bare host and the trim takes it off, so an address typed with or without a
    /// final slash gives the same text.
    /// </summary>
    private static string WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri is { Scheme: "http" or "https", Query: "", Fragment: "" }
            ? uri.AbsoluteUri.TrimEnd('/')
            : throw new StartupException($"{text} is not a server address such as http://127.0.0.1:5080.");
}

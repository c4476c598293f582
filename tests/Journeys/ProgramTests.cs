/*
 * Runs the program as a process of its own against a virtual display and judges it by its log,
 * exit code, error output and the files it leaves. A test waits for a log line, then clicks at
 * fixed points or ends the process with TERM or KILL. Where saved values matter, the process is
 * ended first; then the test opens the same data folder itself, through a Stage and a
 * HostedServer, logs in and reads them back.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Hokm.Desktop;
using Hokm.LocalServer;

namespace Hokm.Tests;

/// <summary>The real program, started and stopped from outside.</summary>
public sealed partial class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// These texts are looked for in the program's log, so a change of the wording there has to be
    /// made here too, or WaitFor waits in vain.
    /// </summary>
    private const string LoggedIn = "Game Build is UP TO DATED";
    private const string Onboarded = "SUCCESS. key: PlayerPassedOnBoarding";
    private const string AtTheLobby = "FromOpenPanel";

    // The onboarding's choice on the side where reading starts.
    private static readonly Vector2 FirstChoice = new(-180, -340);

    // Where the tutorial's pages, the pass gift and the shop's first pack and payment answer, in a window of the usual shape.
    private static readonly Vector2 TutorialNext = new(200, -601), GiftThanks = new(0, -312), ShopButton = new(-277, -613),
        CourtiersPack = new(244, 53), Yes = new(-143, -124), Pay = new(-172, -587);

    // The virtual display has only software OpenGL, which the game leaves alone unless told to use it. Whether it tries
    // that OpenGL first depends on whether the machine has a graphics device.
    [LinuxTheory]
    [InlineData("GlSurface", "as --renderer gl asks", "--renderer gl", "http_proxy=http://127.0.0.1:9", "no_proxy=example.com")]
    [InlineData("RasterSurface", "OpenGL could not start", "--renderer gl", "SDL_OPENGL_LIBRARY=none", "SDL_EGL_LIBRARY=none")]
    [InlineData("RasterSurface", null, "")]
    public void TheWindowOpensTakesAClickAndClosesCleanly(string surface, string? why, string arguments, params string[] environment)
    {
        // Only the row without arguments leaves the reason open, since the log's wording then
        // depends on the machine that runs the test.
        why ??= RendererChoice.HasGraphicsDevice ? "a software renderer" : "no graphics device";
        using var folder = new TempFolder();
        using var game = new GameProcess(folder.Path, display.Name, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            environment);
        game.WaitFor(LoggedIn);
        // The second copy gets the same folder while the first still runs and must give up; the
        // first has to answer the click below all the same.
        using (var second = new GameProcess(folder.Path, display.Name))
            AssertRefused(second, "Another copy");

        game.WaitFor(Onboarded, () => display.Click(FirstChoice));

        Assert.Equal((0, ""), game.Exit("TERM"));
        Assert.Contains("drawing through " + surface, game.Log);
        Assert.Contains(why, game.Log);
    }

    [LinuxTheory]
    [InlineData("Unknown option --fly", null, "--fly")]
    [InlineData("not a server address", null, "--server", "ftp://example.com")]
    [InlineData("cannot be written", "/proc/hokm")]
    [InlineData("no display", null)]
    [InlineData("could not start", null, "server", "--urls", "nonsense")]
    public void WhatCannotStartSaysWhyInOneLine(string reason, string? dataFolder, params string[] arguments)
    {
        using var folder = new TempFolder();
        // The display is empty in each row, so the reason also shows which check came first: a bad
        // option, address or folder has to be named instead of the missing display.
        using var game = new GameProcess(dataFolder ?? folder.Path, display: "", arguments);

        AssertRefused(game, reason);
    }

    [LinuxFact]
    public void APlayerCanUseAServerThatRunsAlone()
    {
        using TempFolder serverFolder = new(), playerFolder = new();
        using var server = new GameProcess(serverFolder.Path, display: "", ["server", "--urls", "http://127.0.0.1:0"]);
        // Port 0 has the system pick a free port, so the address is known only from the last word
        // of the server's first output line. Reading it also holds the test until the server has
        // printed it.
        var address = server.Process.StandardOutput.ReadLine()!.Split(' ')[^1];
        using var game = new GameProcess(playerFolder.Path, display.Name, ["--server", address]);

        game.WaitFor(LoggedIn);

        // The tuple is evaluated from left to right, so the game stops before the server it talks
        // to.
        Assert.Equal((0, 0), (game.Exit("TERM").Code, server.Exit("TERM").Code));
        // A database here would mean that the game had kept its data itself instead of on the
        // given server.
        Assert.Empty(Directory.GetFiles(playerFolder.Path, "*.db"));
    }

    [LinuxFact]
    public void KilledAtAnyMomentItStartsAgainWithTheSameAccountAndEveryConfirmedValue()
    {
        using var inspector = new Stage();
        // Both outlive the loop: the account found after each kill, and for each key the latest
        // value whose save the log confirmed. So a later round also checks what earlier rounds
        // confirmed.
        var (accounts, confirmed) = (new HashSet<string>(), new Dictionary<string, string>());

        foreach (var moment in new[] { "The window is open", "Register", "ServerDoLogin SUCCESS", "ServerSaveInt", Onboarded, LoggedIn })
        {
            // Each round starts without the previous log, so that the line awaited and the saves
            // matched below come from this run.
            File.Delete(Path.Combine(inspector.DataFolder, "hokm.log"));
            using var game = new GameProcess(inspector.DataFolder, display.Name);
            // Only the end of the onboarding needs a click; the other moments come by themselves
            // after the start.
            game.WaitFor(moment, moment == Onboarded ? () => ClickOnceLoggedIn(game) : null);
            game.Exit("KILL");
            foreach (Match save in ConfirmedSave().Matches(game.Log))
                confirmed[save.Groups[1].Value] = save.Groups[2].Value;

            inspector.Restart();
            using var server = new HostedServer(new ServerOptions { DataFolder = inspector.DataFolder });
            ServerAPIConfig.Use(server.Address, isLocal: true);
            // Killed before it registered, the game may have left no account, and there is nothing
            // to compare yet. Once a round has found an account, a missing one is no longer
            // excused.
            if (accounts.Count == 0 && !QfServer.HaveAccount)
                continue;
            accounts.Add(QfServer.AccountId);
            Assert.True(inspector.Await(QfServer.Instance.Authentication.Login()).success);
            Assert.All(confirmed, save =>
                Assert.Equal(save.Value, inspector.Await(QfServer.Instance.SaveData.GetSavedDataFromServer(save.Key))));
        }

        // A game that had forgotten its account would have registered another, and the set would
        // hold two.
        Assert.Single(accounts);
        // The second value guards the check in the loop: had the pattern matched nothing,
        // Assert.All would have passed over an empty dictionary.
        Assert.Equal((1000, true), (QfServer.Instance.SaveData.GetInt("coin", 0), confirmed.ContainsKey("PlayerPassedOnBoarding")));
    }

    [LinuxFact, UnsupportedOSPlatform("windows")]
    public void EveryFileThatTheGameAndItsServerLeaveIsTheUsersAlone()
    {
        using var temp = new TempFolder();
        var (player, server) = (Path.Combine(temp.Path, "player"), Path.Combine(temp.Path, "server"));
        using (var alone = new GameProcess(server, display: "", ["server", "--urls", "http://127.0.0.1:0"]))
        {
            alone.Process.StandardOutput.ReadLine();
            AssertOnlyTheUserMayOpen(server);
            Assert.Equal(0, alone.Exit("TERM").Code);
        }
        using (var game = new GameProcess(player, display.Name))
        {
            game.WaitFor(Onboarded, () => ClickOnceLoggedIn(game));
            AssertOnlyTheUserMayOpen(player);
            // Killed, the game cannot tidy up, so the next run meets the files just as they lay.
            game.Exit("KILL");
        }

        // Files that an older version left open to everybody are closed as soon as they are opened.
        foreach (var file in Directory.GetFiles(player, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Overwriting keeps an existing file's mode, so the log stays readable to others until the
        // game opens it.
        File.WriteAllText(Path.Combine(player, "hokm.log"), "An older run\n");
        using (var game = new GameProcess(player, display.Name))
        {
            game.WaitFor(LoggedIn);
            AssertOnlyTheUserMayOpen(player);
            Assert.Equal(0, game.Exit("TERM").Code);
        }
        // Checked once more after the exit, for files written or replaced during the shutdown.
        AssertOnlyTheUserMayOpen(player);
    }

    [UnsupportedOSPlatform("windows")]
    private static void AssertOnlyTheUserMayOpen(string folder)
    {
        var open = new List<string>();
        // The listing returns only what lies inside the folder, so the folder itself is added.
        foreach (var path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            // The mode must match exactly: 700 for a folder, 600 for a file. A file with 644 is
            // reported, but so is one with 400.
            var wanted = UnixFileMode.UserRead | UnixFileMode.UserWrite | (Directory.Exists(path) ? UnixFileMode.UserExecute : 0);
            // The program may still be running, so a file can vanish after it was listed; such a
            // file is passed over.
            if (Path.Exists(path) && File.GetUnixFileMode(path) is var mode && mode != wanted)
                open.Add($"{Path.GetRelativePath(folder, path)}: {mode}");
        }
        Assert.Empty(open);
    }

    [LinuxFact]
    public void APurchaseKilledAtAnyStepIsDeliveredOnceAtTheNextStart()
    {
        // One player is led past the tutorial here, and each moment below works on a copy of this
        // folder, so no purchase carries over into the next round.
        using var returning = new TempFolder();
        using (var game = new GameProcess(returning.Path, display.Name))
        {
            game.WaitFor(Onboarded, () => ClickOnceLoggedIn(game));
            Thread.Sleep(1500);
            foreach (var button in Enumerable.Repeat(TutorialNext, 6).Append(GiftThanks))
                ClickAndRest(button);
            game.WaitFor(AtTheLobby);
            Assert.Equal(0, game.Exit("TERM").Code);
        }

        // From the payment's answer, through the goods' saves and the consume, to its answer.
        foreach (var moment in new[] { "purchase onComplete", "Caaaaalllllllin SaveData", "[Cafe]: Consuming", "Consume Don Successful" })
        {
            using var player = new Stage();
            foreach (var file in Directory.EnumerateFiles(returning.Path, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(player.DataFolder, Path.GetRelativePath(returning.Path, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            File.Delete(Path.Combine(player.DataFolder, "hokm.log"));
            using (var game = new GameProcess(player.DataFolder, display.Name))
            {
                game.WaitFor("The main scene shows");
                Thread.Sleep(2000);
                foreach (var button in new[] { ShopButton, CourtiersPack, Yes })
                    ClickAndRest(button);
                game.WaitFor("purchase onStart");
                var sincePay = Stopwatch.StartNew();
                display.Click(Pay);
                // The first click may come before the payment page answers, so Pay is clicked
                // again after every 2 seconds without an answer. Once the log has the answer the
                // clicks stop, even if a later moment is still awaited.
                game.WaitFor(moment, () =>
                {
                    if (sincePay.Elapsed.TotalSeconds > 2 && !game.Log.Contains("purchase onComplete", StringComparison.Ordinal))
                    {
                        display.Click(Pay);
                        sincePay.Restart();
                    }
                });
                game.Exit("KILL");
            }

            File.Delete(Path.Combine(player.DataFolder, "hokm.log"));
            using (var game = new GameProcess(player.DataFolder, display.Name))
            {
                game.WaitFor("[Cafe]: purchased products");
                // With Success 0 in the log there is no consume to wait for. Otherwise the game
                // must not be stopped before the consume is done, or the checks below would meet a
                // delivery cut short.
                if (!game.Log.Contains("purchased products: Success 0", StringComparison.Ordinal))
                    game.WaitFor("Consume Don Successful");
                Assert.Equal(0, game.Exit("TERM").Code);
            }

            player.Restart();
            using var server = new HostedServer(new ServerOptions { DataFolder = player.DataFolder });
            ServerAPIConfig.Use(server.Address, isLocal: true);
            Assert.True(player.Await(QfServer.Instance.Authentication.Login()).success);
            // The moment stands on both sides only to name itself when the test fails. Goods
            // delivered twice or not at all would give other sums.
            Assert.Equal((moment, 3000, 40), (moment, QfServer.Instance.SaveData.GetInt("coin", 0), QfServer.Instance.SaveData.GetInt("gem", 0)));
            Assert.Equal("{}", File.ReadAllText(Path.Combine(player.DataFolder, "cafebazaar-purchases.json")));
        }
    }

    /// <summary>
    /// No log line is awaited between these clicks, so the fixed rest is what gives the next page
    /// time to appear.
    /// </summary>
    private void ClickAndRest(Vector2 button)
    {
        display.Click(button);
        Thread.Sleep(1500);
    }

    [LinuxFact]
    public void TheWindowOpensAgainWhereItWasClosedKeptWithinTheScreen()
    {
        using var folder = new TempFolder();
        using (var game = new GameProcess(folder.Path, display.Name))
        {
            game.WaitFor(LoggedIn);
            var window = display.Do($"search --sync --name ^Hokm$");
            // With --sync each step waits until it has taken effect, so the window has its new
            // place before TERM arrives.
            display.Do($"windowsize --sync {window} 420 760 windowmove --sync {window} 130 70");
            Assert.Equal((0, ""), game.Exit("TERM"));
        }
        Assert.Equal((130, 70, 420, 760), Reopened());

        // As if the window had been closed on a larger screen, beyond the edges of this one.
        var preferences = Path.Combine(folder.Path, "preferences.json");
        var values = Json.Read<Dictionary<string, string>>(File.ReadAllText(preferences))!;
        values[WindowPlace.Key] = (WindowPlace.Parse(values[WindowPlace.Key])! with { X = 5000, Y = 4000, Width = 700, Height = 3000 }).ToString();
        File.WriteAllText(preferences, Json.Write(values));
        // The width of 700 is kept, so X comes back from 5000 to 1280 - 700 = 580. The height is
        // cut from 3000 to 1080, the whole screen, which leaves 0 for Y.
        Assert.Equal((1280 - 700, 0, 700, 1080), Reopened());

        (int X, int Y, int Width, int Height) Reopened()
        {
            using var game = new GameProcess(folder.Path, display.Name);
            game.WaitFor("The window is open");
            // The output has one NAME=number pair a line, such as X=130, which becomes a
            // dictionary entry; a line of another form would throw here.
            var geometry = display.Do($"search --sync --name ^Hokm$ getwindowgeometry --shell").Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            game.Exit("TERM");
            return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    /// <summary>
    /// No signal is passed, as the program is expected to end by itself. Assert.Single allows one
    /// line of errors only, so a stack trace after the reason fails the test.
    /// </summary>
    private static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.Exit();
        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    // Only keys that are written once: of any other, a newer value may have landed unconfirmed.
    [GeneratedRegex(@"SUCCESS\. key: (coin|gem|Lan|VRT|PlayerPassedOnBoarding) , value: (.+)\n")]
    private static partial Regex ConfirmedSave();

    /// <summary>
    /// Holds the click back until the login is logged; callers hand this to WaitFor as the action
    /// to take while the onboarding's end is awaited.
    /// </summary>
    private void ClickOnceLoggedIn(GameProcess game)
    {
        game.WaitFor(LoggedIn);
        display.Click(FirstChoice);
    }
}

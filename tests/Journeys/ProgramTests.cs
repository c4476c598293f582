using System.Globalization;
using System.Text.RegularExpressions;
using Hokm.Desktop;
using Hokm.LocalServer;

namespace Hokm.Tests;

/// <summary>The real program, started and stopped from outside.</summary>
public sealed partial class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const string LoggedIn = "Game Build is UP TO DATED";
    private const string Onboarded = "SUCCESS. key: PlayerPassedOnBoarding";

    // The onboarding's choice on the side where reading starts.
    private static readonly Vector2 FirstChoice = new(-180, -340);

    // The virtual display has only software OpenGL, which the game leaves alone unless told to use it.
    [LinuxTheory]
    [InlineData("GlSurface", "as --renderer gl asks", "--renderer gl", "http_proxy=http://127.0.0.1:9", "no_proxy=example.com")]
    [InlineData("RasterSurface", "OpenGL could not start", "", "SDL_OPENGL_LIBRARY=none", "SDL_EGL_LIBRARY=none")]
    [InlineData("RasterSurface", "a software renderer", "")]
    public void TheWindowOpensTakesAClickAndClosesCleanly(string surface, string why, string arguments, params string[] environment)
    {
        using var folder = new TempFolder();
        using var game = new GameProcess(folder.Path, display.Name, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            environment);
        game.WaitFor(LoggedIn);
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
        using var game = new GameProcess(dataFolder ?? folder.Path, display: "", arguments);

        AssertRefused(game, reason);
    }

    [LinuxFact]
    public void APlayerCanUseAServerThatRunsAlone()
    {
        using TempFolder serverFolder = new(), playerFolder = new();
        using var server = new GameProcess(serverFolder.Path, display: "", ["server", "--urls", "http://127.0.0.1:0"]);
        var address = server.Process.StandardOutput.ReadLine()!.Split(' ')[^1];
        using var game = new GameProcess(playerFolder.Path, display.Name, ["--server", address]);

        game.WaitFor(LoggedIn);

        Assert.Equal((0, 0), (game.Exit("TERM").Code, server.Exit("TERM").Code));
        Assert.Empty(Directory.GetFiles(playerFolder.Path, "*.db"));
    }

    [LinuxFact]
    public void KilledAtAnyMomentItStartsAgainWithTheSameAccountAndEveryConfirmedValue()
    {
        using var inspector = new Stage();
        var (accounts, confirmed) = (new HashSet<string>(), new Dictionary<string, string>());

        foreach (var moment in new[] { "The window is open", "Register", "ServerDoLogin SUCCESS", "ServerSaveInt", Onboarded, LoggedIn })
        {
            File.Delete(Path.Combine(inspector.DataFolder, "hokm.log"));
            using var game = new GameProcess(inspector.DataFolder, display.Name);
            game.WaitFor(moment, moment == Onboarded ? () => ClickOnceLoggedIn(game) : null);
            game.Exit("KILL");
            foreach (Match save in ConfirmedSave().Matches(game.Log))
                confirmed[save.Groups[1].Value] = save.Groups[2].Value;

            inspector.Restart();
            using var server = new HostedServer(new ServerOptions { DataFolder = inspector.DataFolder });
            ServerAPIConfig.Use(server.Address, isLocal: true);
            if (accounts.Count == 0 && !QfServer.HaveAccount)
                continue;
            accounts.Add(QfServer.AccountId);
            Assert.True(inspector.Await(QfServer.Instance.Authentication.Login()).success);
            Assert.All(confirmed, save =>
                Assert.Equal(save.Value, inspector.Await(QfServer.Instance.SaveData.GetSavedDataFromServer(save.Key))));
        }

        Assert.Single(accounts);
        Assert.Equal((1000, true), (QfServer.Instance.SaveData.GetInt("coin", 0), confirmed.ContainsKey("PlayerPassedOnBoarding")));
    }

    [LinuxFact]
    public void TheWindowOpensAgainWhereItWasClosedKeptWithinTheScreen()
    {
        using var folder = new TempFolder();
        using (var game = new GameProcess(folder.Path, display.Name))
        {
            game.WaitFor(LoggedIn);
            var window = display.Do($"search --sync --name ^Hokm$");
            display.Do($"windowsize --sync {window} 420 760 windowmove --sync {window} 130 70");
            Assert.Equal((0, ""), game.Exit("TERM"));
        }
        Assert.Equal((130, 70, 420, 760), Reopened());

        // As if the window had been closed on a larger screen, beyond the edges of this one.
        var preferences = Path.Combine(folder.Path, "preferences.json");
        var values = Json.Read<Dictionary<string, string>>(File.ReadAllText(preferences))!;
        values[WindowPlace.Key] = (WindowPlace.Parse(values[WindowPlace.Key])! with { X = 5000, Y = 4000, Width = 700, Height = 3000 }).ToString();
        File.WriteAllText(preferences, Json.Write(values));
        Assert.Equal((1280 - 700, 0, 700, 1080), Reopened());

        (int X, int Y, int Width, int Height) Reopened()
        {
            using var game = new GameProcess(folder.Path, display.Name);
            game.WaitFor("The window is open");
            var geometry = display.Do($"search --sync --name ^Hokm$ getwindowgeometry --shell").Split('\n')
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            game.Exit("TERM");
            return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    private static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.Exit();
        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    // Only keys that are written once: of any other, a newer value may have landed unconfirmed.
    [GeneratedRegex(@"SUCCESS\. key: (coin|gem|Lan|VRT|PlayerPassedOnBoarding) , value: (.+)\n")]
    private static partial Regex ConfirmedSave();

    private void ClickOnceLoggedIn(GameProcess game)
    {
        game.WaitFor(LoggedIn);
        display.Click(FirstChoice);
    }
}

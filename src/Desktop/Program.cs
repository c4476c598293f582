/*
 * Parses the command line, then prints help, compiles the art, serves without a window or plays
 * the game, and turns the outcome into an exit code. Serving and playing share a data folder,
 * which Main disposes last, and a stop event, which SIGTERM and SIGINT set. Play lets a local
 * server start in the background while the window opens, and waits for it only when its address is
 * needed.
 */
using System.Runtime;
using System.Runtime.InteropServices;
using Hokm.Client;
using Hokm.LocalServer;

namespace Hokm.Desktop;

/// <summary>Joins the game, its window and its server up.</summary>
internal static class Program
{
    private const string StartupProfile = "startup.profile";

    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(3);

    private static int Main(string[] args)
    {
        // Declared outside the try so that the catch can log to it and the finally can dispose it.
        // While it is null, an unexpected error goes uncaught.
        DataFolder? folder = null;
        try
        {
            var command = CommandLine.Parse(args);
            if (command.ShowsHelp)
            {
                Console.WriteLine(CommandLine.Help);
                return 0;
            }
            if (command.CompilesArt)
            {
                Sprite.CompileAll();
                return 0;
            }

            // Disposal runs in reverse, so both registrations end before the event that they set.
            using var stop = new ManualResetEventSlim();
            using var onTerminate = StopOn(PosixSignal.SIGTERM, stop);
            using var onInterrupt = StopOn(PosixSignal.SIGINT, stop);
            folder = new DataFolder(command.DataFolder, command.RunsServer ? "Hokm Server" : "Hokm");
            if (command.RunsServer)
                Serve(command, folder, stop);
            else
                Play(command, folder, stop);
            return 0;
        }
        catch (Exception error) when (error is StartupException or ResourceException)
        {
            // Expected failures show their message alone, without a log entry, and return 2 rather
            // than 1.
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        catch (Exception error) when (folder is not null)
        {
            folder.Log(LogLevel.Error, error.ToString());
            Console.Error.WriteLine($"Hokm stopped: {error.Message} The log is {folder.LogPath}");
            return 1;
        }
        finally
        {
            folder?.Dispose();
        }
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, ManualResetEventSlim stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Without this the signal's default action would end the process before anything is
            // saved or disposed.
            context.Cancel = true;
            stop.Set();
        });

    private static void Serve(CommandLine command, DataFolder folder, ManualResetEventSlim stop)
    {
        using var server = new HostedServer(new ServerOptions { DataFolder = folder.Path, Urls = command.Urls });
        // Reading the address blocks until the server listens; a failed start throws
        // StartupException, which Main reports.
        Console.WriteLine($"The Hokm server listens on {server.Address}");
        stop.Wait();
    }

    private static void Play(CommandLine command, DataFolder folder, ManualResetEventSlim stop)
    {
        // What the last start had to compile on the way, this one compiles ahead on a spare core.
        // The runtime writes the profile at quit into the file that is there, so it keeps that file's private mode.
        PrivateFiles.Open(Path.Combine(folder.Path, StartupProfile), FileMode.OpenOrCreate, FileAccess.Write).Dispose();
        // StartProfile looks its file up under this root, so the root comes first.
        ProfileOptimization.SetProfileRoot(folder.Path);
        ProfileOptimization.StartProfile(StartupProfile);

        var device = new DesktopDevice();
        using var run = new Run(new RunOptions { DataFolder = folder.Path, Device = device, Log = folder.Log });
        device.HasLocalServer = command.Server is null && ServerAPIConfig.TheServerAPIConfig.ServerBase == ServerAPIConfig.Local;
        using var server = device.HasLocalServer ? new HostedServer(new ServerOptions { DataFolder = folder.Path }) : null;
        using var window = new GameWindow(renderer: command.Renderer, place: WindowPlace.Parse(Preferences.GetString(WindowPlace.Key)));
        HokmGame.Start(run, command.Scene);
        window.Show(run);
        Log.Info(window.Choice);
        Log.Info($"The window is open, drawing through {window.Surface.GetType().Name}");

        using var sound = new SoundDevice(run.Mixer);
        window.SetIcon(Sprite.Load("ui/app-icon"));
        HttpClient.DefaultProxy = new LoopbackBypass(HttpClient.DefaultProxy);
        // Waits here for a local server. With neither that nor a server from the command line, the
        // configured address stays.
        if ((server?.Address ?? command.Server) is { } address)
            ServerAPIConfig.Use(address, device.HasLocalServer);
        if (server is not null)
            Run.Provide<IHttp>(new InProcessHttp(server.Server, Run.Static<Http>()));
        // The handler only sets the event; this wakes the window once, so that its loop tests the
        // condition again.
        var wakeOnStop = ThreadPool.RegisterWaitForSingleObject(stop.WaitHandle, (_, _) => window.Wake(), null, -1, true);
        window.Play(run, () => !run.QuitRequested && !stop.IsSet);
        wakeOnStop.Unregister(null);
        Preferences.SetString(WindowPlace.Key, window.Place.ToString());

        run.Quit();
        // Keeps the window running after Quit while a save is under way, within SavePatience.
        window.Play(run, () => HokmGame.IsSaving, SavePatience);
    }
}

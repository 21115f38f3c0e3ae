using Tamberlow.Engine.Core;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Desktop;

/// <summary>One run of the game in a window: the frame loop, the interface over it, and the scenes.</summary>
public sealed class GameSession : IDisposable
{
    GameSession(EngineHost host, Ui ui)
    {
        Host = host;
        Ui = ui;
    }

    public EngineHost Host { get; }

    public Ui Ui { get; }

    /// <summary>Opens the window and lays the interface over it; the caller checks for a display first.</summary>
    public static GameSession Open(PlayOptions options, HostOptions? hostOptions = null)
    {
        Util.DataFolder = options.DataDir;
        Directory.CreateDirectory(options.PlayerDir);
        string log = Path.Combine(options.PlayerDir, "tamberlow.log");
        Log.OpenFile(log);
        Log.Line($"{GameInfo.Title} {AppSettings.Version} starting");
        Console.Out.WriteLine($"{GameInfo.Title} {AppSettings.Version} starting; its log is {log}");

        // The window opens at the size the player left it at (the frame's own size the first time); the platform fits it to the display.
        if (hostOptions == null)
        {
            var defaults = new HostOptions { Title = GameInfo.Title };
            var (width, height) = WindowSizePreference.Load(Preferences.Store, defaults.Width, defaults.Height);
            hostOptions = defaults with { Width = width, Height = height };
        }
        var host = new EngineHost(hostOptions);
        if (!hostOptions.Offscreen)
        {
            host.InputHandlers.Add(e =>
            {
                if (e is ResizeEvent)
                {
                    var (width, height) = host.Window.WindowSize;
                    WindowSizePreference.Save(Preferences.Store, width, height);
                }
            });
        }
        var ui = new Ui(host.Platform, () => SceneManager.RealTime);
        GameUi.Attach(ui);
        GameServices.Current = GameServices.Current with
        {
            Quit = () =>
            {
                Log.Line("The game was asked to quit.");
                host.Quit();
            },
        };
        host.Drive(ui);
        return new GameSession(host, ui);
    }

    /// <summary>Registers the game's scenes, creates the application object and loads the first scene.</summary>
    public void Start()
    {
        WorldScenes.Install(Host.Gestures);
        GameScenes.Register();
        var app = new GameObject(nameof(App), SceneManager.Persistent);
        app.AddComponent<App>();
        app.AddComponent<RealmStatusView>();
        Background.Watch(SceneManager.LoadSceneAsync(GameScenes.First), "loading the first scene");
    }

    /// <summary>
    /// Runs until the window closes or the process is asked to stop (Ctrl+C, SIGTERM), so the realm always stops too. A
    /// frame is drawn only when something on screen changed; <paramref name="afterFrame"/> runs after every step.
    /// </summary>
    public void Run(Func<bool>? done = null, Action? afterFrame = null)
    {
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
        while (Host.Running && done?.Invoke() != true)
        {
            Host.Step();
            afterFrame?.Invoke();
        }
    }

    void Stop(System.Runtime.InteropServices.PosixSignalContext context)
    {
        context.Cancel = true;
        Host.Quit();
    }

    public void Dispose()
    {
        GameUi.Detach(Ui);
        Host.Dispose();
        Log.Line("Closed");
        Log.Close();
    }
}

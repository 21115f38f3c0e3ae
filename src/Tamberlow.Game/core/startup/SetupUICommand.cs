using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The main level's mediator registries: the login screens and the game screens, each a fixed ordered list built around
/// the views of <see cref="MainUI"/> from the installed features in order. Every main-level start-up registers them
/// again, each replacing the one of its name; they are removed when the main level unloads.
/// </summary>
public static class SetupUICommand
{
    /// <summary>The login screens' mediators, in registration order (<see cref="GameServices.LoginMediators"/>).</summary>
    public static IReadOnlyList<MediatorEntry> LoginMediators => GameServices.Current.LoginMediators;

    /// <summary>The game screens' mediators, in registration order (<see cref="GameServices.ScreenMediators"/>).</summary>
    public static IReadOnlyList<MediatorEntry> ScreenMediators => GameServices.Current.ScreenMediators;

    public static bool IsSetuped { get; private set; }

    public static void LoginUI()
    {
        Log.Line(nameof(LoginUI));
        RemoveLoginUIMediator();
        MediatorEntry.RegisterAll(LoginMediators, BoundRegistry());
    }

    public static void RemoveLoginUIMediator() => MediatorEntry.RemoveAll(LoginMediators);

    public static void Execute()
    {
        Log.Line(nameof(SetupUICommand));
        MediatorEntry.RegisterAll(ScreenMediators, BoundRegistry());
        IsSetuped = true;
    }

    /// <summary>Removes every login and game-screen mediator; the main level's views leave with its scene.</summary>
    public static void RemoveMediators()
    {
        RemoveLoginUIMediator();
        MediatorEntry.RemoveAll(ScreenMediators);
        IsSetuped = false;
    }

    static MainUI BoundRegistry()
    {
        var ui = MainUI.Instance ?? throw new InvalidOperationException("The scene has no screen-view registry.");
        ui.BindUIView();
        return ui;
    }
}

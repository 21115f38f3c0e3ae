using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The main level's mediator registries: the login screens and the game screens, each a fixed ordered list built around
/// the views of <see cref="MainUI"/>. Every main-level start-up registers them again, each replacing the one of its name;
/// they are removed when the main level unloads. Each feature adds the entries of its screens.
/// </summary>
public static class SetupUICommand
{
    /// <summary>The login screens' mediators, in registration order.</summary>
    public static IReadOnlyList<MediatorEntry> LoginMediators { get; internal set; } = [];

    /// <summary>The game screens' mediators, in registration order.</summary>
    public static IReadOnlyList<MediatorEntry> ScreenMediators { get; internal set; } = [];

    public static bool IsSetuped { get; private set; }

    public static void LoginUI()
    {
        Log.Line(nameof(LoginUI));
        RemoveLoginUIMediator();
        Register(LoginMediators, BoundRegistry());
    }

    public static void RemoveLoginUIMediator() => Remove(LoginMediators);

    public static void Execute()
    {
        Log.Line(nameof(SetupUICommand));
        Register(ScreenMediators, BoundRegistry());
        IsSetuped = true;
    }

    /// <summary>Removes every login and game-screen mediator; the main level's views leave with its scene.</summary>
    public static void RemoveMediators()
    {
        RemoveLoginUIMediator();
        Remove(ScreenMediators);
        IsSetuped = false;
    }

    static MainUI BoundRegistry()
    {
        var ui = MainUI.Instance ?? throw new InvalidOperationException("The scene has no screen-view registry.");
        ui.BindUIView();
        return ui;
    }

    static void Register(IEnumerable<MediatorEntry> entries, MainUI ui)
    {
        var facade = Facade;
        foreach (var entry in entries)
        {
            var mediator = entry.Create(ui);
            // Removal goes by the listed name, so a mediator registered under another name would outlive its scene.
            if (mediator.MediatorName != entry.Name)
                throw new InvalidOperationException($"The mediator listed as \"{entry.Name}\" names itself \"{mediator.MediatorName}\".");
            facade.RegisterMediator(mediator);
        }
    }

    static void Remove(IEnumerable<MediatorEntry> entries)
    {
        var facade = Facade;
        foreach (var entry in entries) facade.RemoveMediator(entry.Name);
    }

    static TB_Facade Facade => TB_Facade.GetInstance() ?? throw new InvalidOperationException("The application facade is not available.");
}

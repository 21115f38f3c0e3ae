namespace Tamberlow;

/// <summary>
/// The main level's extension mediators: those around the planet's scene objects rather than its screens, from the
/// installed features in order. They are removed when the main level unloads.
/// </summary>
public static class SetupExtensionsCommand
{
    /// <summary>The extensions, in registration order (<see cref="GameServices.ExtensionMediators"/>).</summary>
    public static IReadOnlyList<MediatorEntry> Mediators => GameServices.Current.ExtensionMediators;

    /// <summary>Registers the extensions, then lets each feature start its part of the level.</summary>
    public static void Execute()
    {
        MediatorEntry.RegisterAll(Mediators, MainUI.Instance ?? throw new InvalidOperationException("The scene has no screen-view registry."));
        foreach (var feature in FeatureSet.Installed) feature.StartMainLevel();
    }

    public static void RemoveMediators() => MediatorEntry.RemoveAll(Mediators);
}

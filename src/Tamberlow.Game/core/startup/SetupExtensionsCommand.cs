namespace Tamberlow;

/// <summary>
/// The main level's extension mediators: those around the planet's scene objects rather than its screens (the land-group
/// streamer, the tap raycaster, the camera). Each arrives with its object; they are removed when the main level unloads.
/// </summary>
public static class SetupExtensionsCommand
{
    /// <summary>In registration order; a factory finds its object in the scene and may ignore the screen-view registry.</summary>
    public static IReadOnlyList<MediatorEntry> Mediators { get; internal set; } = [];

    public static void Execute() =>
        MediatorEntry.RegisterAll(Mediators, MainUI.Instance ?? throw new InvalidOperationException("The scene has no screen-view registry."));

    public static void RemoveMediators() => MediatorEntry.RemoveAll(Mediators);
}

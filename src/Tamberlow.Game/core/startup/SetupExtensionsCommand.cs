namespace Tamberlow;

/// <summary>
/// The main level's extension mediators: those around the planet's scene objects rather than its screens (the camera;
/// the land-group streamer comes with the globe's scene object). They are removed when the main level unloads.
/// </summary>
public static class SetupExtensionsCommand
{
    /// <summary>In registration order; a factory finds its object in the scene and may ignore the screen-view registry.</summary>
    public static IReadOnlyList<MediatorEntry> Mediators { get; internal set; } =
    [
        new(CameraMediator.NAME, _ => new CameraMediator()),
    ];

    /// <summary>Registers the extensions, then puts the camera in orbit mode.</summary>
    public static void Execute()
    {
        MediatorEntry.RegisterAll(Mediators, MainUI.Instance ?? throw new InvalidOperationException("The scene has no screen-view registry."));
        TB_Facade.SendNtf(CameraManager.ChangeToEarthCam);
    }

    public static void RemoveMediators() => MediatorEntry.RemoveAll(Mediators);
}

using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The planet: its streamed land groups and cameras, the genesis cities, the HUD over the map, the settlement inspector
/// and the settle-target picker.
/// </summary>
public sealed class WorldFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (CameraMoveToTargetCityCommand.NAME, () => new CameraMoveToTargetCityCommand()),
        (CameraMoveToTargetCityHighCommand.NAME, () => new CameraMoveToTargetCityHighCommand()),
        (RefreshBuildingModelCommand.NAME, () => new RefreshBuildingModelCommand()),
        (CheckInspectorInfoCommand.Name, () => new CheckInspectorInfoCommand()),
        (CheckGenesisCityDataCommand.Name, () => new CheckGenesisCityDataCommand()),
        (SyncAllGenesisCitiesCommand.Name, () => new SyncAllGenesisCitiesCommand()),
        (DisplayProspectingGOBJ.Name, () => new DisplayProspectingGOBJ()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new InspectorProxy(), new GenesisCityProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => MapScreens.Mediators;

    public override IEnumerable<MediatorEntry> ExtensionMediators => [new(CameraMediator.NAME, _ => new CameraMediator())];

    /// <summary>Splits the land into streaming groups, puts the camera in orbit mode and starts streaming.</summary>
    public override void StartMainLevel()
    {
        LandTileGroupDataSpliter.LoadLocalData();
        LandTileGroupDataSpliter.Split();
        LandTileGroupDataSpliter.SetupCurrentGroupData();
        TB_Facade.SendNtf(CameraManager.ChangeToEarthCam);
        TB_Facade.SendNtf(TB_StreamerMediator.StartStreamer);
    }

    // The map's inspectors come before the barracks, which add their Attack and Move controls to them.
    public override void AddViews(MainUI ui) => MapScreens.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => MapScreens.AddTo(main, ui);

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => [.. MapGallery.Pages, ("map-marks", NameBarGallery.Page)];

    public override IEnumerable<GallerySheet> GallerySheets => [new("map", EachSize: false, (host, dir, _) => WorldGallery.Run(host, dir))];
}

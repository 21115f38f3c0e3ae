using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The settle-target picker: while its view is shown it takes the planet's taps, tests each tapped tile against the
/// settle rules, here and then on the chain, and frames an accepted tile with its neighbours' terrain and yield. The
/// prospect button hands the tile on to the settler form. The drawer drops while the player looks for a tile; meanwhile
/// the hint, the last refusal and a Back stand over the planet.
/// </summary>
public sealed class ProspectingMediator : Mediator
{
    public new const string NAME = " ProspectingMediator ";
    public const string TileData = SettlerChooseUnitsMediator.ProspectingTileData;

    readonly ProspectingView view;
    readonly Action<int> onTap;
    readonly PickPrompt prompt = new(nameof(ProspectingView) + "Prompt");
    int tapNumber;
    bool picking;

    public ProspectingMediator(ProspectingView view) : base(NAME, view)
    {
        this.view = view;
        onTap = SelectATileToSettle;
        view.onProspecting = OnProsepectingButtonClick;
        view.AddShowListener(OnShowPanel);
        view.AddHideListener(OnHidePanel);
        prompt.Back.Clicked += () =>
        {
            if (view.IsHiding()) return;
            UIEvent.Back();
            TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        };
    }

    /// <summary>The picked tile, 0 until one is picked.</summary>
    public int tileID { get; private set; }

    /// <summary>What the picked tile's neighbours yield together.</summary>
    public HarvestData? resourcesData { get; private set; }

    /// <summary>The check of the last tap, for callers that wait for its answer.</summary>
    public Task? Checking { get; private set; }

    public override void OnRemove() => EarthRaycaster.OnClickOnAllTiles -= onTap;

    public override IList<string> ListNotificationInterests() => [TB_UIDrawer.OpenedNotification, TB_UIDrawer.ClosedNotification];

    public override void HandleNotification(INotification notification) => FollowPrompt();

    /// <summary>The hint over the planet, with why the last tapped tile was refused under it.</summary>
    void FollowPrompt() => prompt.Follow(picking, view.ReasonText is { Length: > 0 } reason ? ProspectingView.HintText + "\n" + reason : ProspectingView.HintText);

    void ShowReason(string? text)
    {
        view.ShowReason(text);
        FollowPrompt();
    }

    void OnShowPanel()
    {
        view.ShowSelected(false);
        view.ShowReason(null);
        picking = true;
        TB_UIDrawer.Drawers.FirstOrDefault()?.Close();
        FollowPrompt();
        SendNotification(CameraManager.ChangeToEarthCam);
        if (CameraManager.Instance is { } cameras && cameras.SphereMoveCam.tileID > 0)
        {
            int last = cameras.SphereMoveCam.tileID;
            cameras.ChangeCamera(CameraType.SphereMoveCam);
            cameras.SphereMoveCam.MoveToTargetTileForAttack(last, Planet.Grid.TileGeometry.Centre(last));
        }
        EarthRaycaster.OnClickOnAllTiles -= onTap;
        EarthRaycaster.OnClickOnAllTiles += onTap;
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Settle");
    }

    void OnHidePanel()
    {
        EarthRaycaster.OnClickOnAllTiles -= onTap;
        tapNumber++;
        picking = false;
        FollowPrompt();
        DestroyMarks();
    }

    /// <summary>The rules the map itself can tell; a tile that passes them is asked of the chain.</summary>
    public static bool PassesLocalRules(int tileId)
    {
        var dynamic = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>()?.GetTileType(tileId);
        var tiles = TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable;
        if (dynamic == null || tiles == null || tileId <= 0 || tileId >= tiles.Length || !tiles[tileId].IsHex) return false;
        int capital = MyCitiesDataProxy.CapitalTileID;
        if (tileId == capital || (capital >= 0 && capital < tiles.Length && tiles[capital].IsNeighbor(tileId))) return false;
        if (dynamic is TileDetailTypeDynamic.Water or TileDetailTypeDynamic.Mountain or TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town or TileDetailTypeDynamic.Genesis) return false;
        return !DetectNeighborsTile.IsNeighborTileACity(tileId);
    }

    public void SelectATileToSettle(int tileId)
    {
        if (!PassesLocalRules(tileId)) return;
        int tap = ++tapNumber;
        Checking = Check(tap, tileId);
    }

    async Task Check(int tap, int tileId)
    {
        string? refusal;
        try
        {
            refusal = await GameServices.Current.TownSiteRefusal(MyCitiesDataProxy.WorldID, tileId);
        }
        catch (Exception e)
        {
            Log.Error("The town site check failed", e);
            refusal = null;
        }
        // Only the last tap counts, and only while the picker is shown.
        if (tap != tapNumber || !view.IsShow()) return;
        if (refusal == null) ShowReason(TownSiteCheck.FailedText);
        else if (refusal.Length > 0) ShowReason(refusal);
        else Accept(tileId);
    }

    void Accept(int tileId)
    {
        tileID = tileId;
        DestroyMarks();
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        SendNotification(CameraMoveToTargetCityCommand.NAME, tileId, "System.Int32");
        view.ShowSelected(true);
        view.SetTileMap(DetectNeighborsTile.DetectNeighborTilesType(tileId));
        resourcesData = DetectNeighborsTile.DetectNeighborsResources(tileId);
        view.SetResourcesAmount(resourcesData);
        SendNotification(DisplayProspectingGOBJ.Name, tileId);
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "SettleSelectedTile");
    }

    void OnProsepectingButtonClick()
    {
        if (tileID == 0 || resourcesData == null) return;
        SendNotification(TileData, new List<object> { tileID, resourcesData, new SendMovementData() });
    }

    void DestroyMarks()
    {
        if (SceneObjects.Find(DisplayProspectingGOBJ.Parent) != null) SendNotification(DestroyChildrenGOBJ.Name, DisplayProspectingGOBJ.Parent);
    }
}

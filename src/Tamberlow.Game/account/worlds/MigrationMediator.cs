using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Loads the region screen each time it opens, region after region; a failed read stops there with an error whose
/// try-again loads the rest. Next sends the chosen region on to the world list.
/// </summary>
public sealed class MigrationMediator : Mediator
{
    public new const string NAME = nameof(MigrationMediator);
    public const string ReadFailed = "Could not read how settled the worlds are.\nPlease check your network connection.";

    readonly MigrationPanelView view;
    int loadRun;

    public MigrationMediator(MigrationPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() => Loading = Load(0));
        view.AddHideListener(view.OnHide);
        view.OnRegionButtonDown = region =>
        {
            SendNotification(WorldChoice.ChooseRegion, region);
            UIEvent.Send("GoChooseServerPanel");
        };
        view.BackButton.Clicked += () => UIEvent.Back();
    }

    /// <summary>The task of the last load (tests wait for it).</summary>
    public Task? Loading { get; private set; }

    static MigrationDataProxy Proxy => AccountProxies.Migration;

    public async Task Load(int fromRegion)
    {
        int run = ++loadRun;
        if (fromRegion == 0) view.OnShow();
        for (int r = fromRegion; r < WorldChoice.Regions; r++)
        {
            var read = await MigrationUtility.GetCapitalTotalCountInWorldsRange(WorldChoice.WorldId((Region)r, 0));
            if (run != loadRun) return;
            if (read is not { } found)
            {
                Log.Line("Region populations could not be read from region " + r.ToString(System.Globalization.CultureInfo.InvariantCulture));
                int from = r;
                PopupManager.ShowErrorPopup(ReadFailed, () => Loading = Load(from));
                return;
            }
            Proxy.SetWorldPopulation((Region)r, found.Population);
            view.RegionItems[r].SetItem(found.Count);
            view.RegionItems[r].ShowInfo();
        }
        if (MyCitiesDataProxy.CapitalAmount >= 1)
        {
            int index = WorldChoice.RegionIndex(MyCitiesDataProxy.WorldID);
            if (index >= 0 && index < view.RegionItems.Count) view.RegionItems[index].SetCurrentLocation(true);
        }
    }
}

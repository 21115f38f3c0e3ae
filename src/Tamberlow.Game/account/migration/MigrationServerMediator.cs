/*
 * Lists the worlds a capital can move to and carries one pick through to the migration order.
 * Showing the view starts the listing; a pick then passes through the tile check, the tile popup
 * and the price popup, each step starting the next by a notification or a callback. The region,
 * the picked world and the tile choice are kept in properties between those steps, so the region
 * has to be announced before the view is shown. The new world is recorded only when the
 * migration's callback arrives.
 */
using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The migration list: the chosen region's worlds (the player's own apart), one every 100 ms up to the first that is not
/// yet well settled. A pick checks whether the capital's tile is free there, asks for the tile and the price, and sends
/// "MIGRATE_WORLDS"; the game then leaves the sub-graphs and, once the command ends, runs its checks again.
/// </summary>
public sealed class MigrationServerMediator : Mediator
{
    public new const string NAME = nameof(MigrationServerMediator);
    public const string WaitingText = "Syncing blockchain data...";
    public const string TileCheckFailed = "Could not check whether your tile is free in that world.\nPlease check your network connection.";

    readonly MigrationServerView view;
    readonly List<ServerItem> items = [];
    /// <summary>
    /// Number of the newest listing. Showing and hiding both raise it, so an older listing that
    /// wakes from its delay sees another number and stops before adding to a list that is no longer
    /// its own.
    /// </summary>
    int listRun;
    Engine.Views.Popup? waiting;

    public MigrationServerMediator(MigrationServerView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() => Listing = List());
        view.AddHideListener(() =>
        {
            listRun++;
            view.OnHide();
            items.Clear();
        });
        view.BackButton.Clicked += () => UIEvent.Back();
    }

    public Region Region { get; private set; } = Region.NorthAmerica;

    public bool SameTile { get; private set; }

    /// <summary>
    /// Set by a pick and read again when answers arrive: it filters tile checks, goes into the
    /// order and is the world recorded on success.
    /// </summary>
    public int WorldId { get; private set; }

    public IReadOnlyList<ServerItem> ServerItems => items;

    /// <summary>The task of the last listing (tests wait for it).</summary>
    public Task? Listing { get; private set; }

    public override IList<string> ListNotificationInterests() => [WorldChoice.ChooseRegion, MigrateWorldsCommand.Callback, CheckMigrationTileCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case WorldChoice.ChooseRegion when notification.Body is Region region:
                Region = region;
                break;
            case CheckMigrationTileCommand.Callback when notification.Body is MigrationTileAnswer answer:
                OnTileChecked(answer);
                break;
            case MigrateWorldsCommand.Callback when notification.Body is int tile:
                TB_Facade.GetProxy<MyCitiesDataProxy>()?.SetWorldIDTileID(WorldId, tile);
                Log.Line("new world ID" + WorldId.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    public async Task List()
    {
        int run = ++listRun;
        view.OnHide();
        items.Clear();
        view.SetTitle("Migration · " + WorldChoice.RegionName(Region));
        var proxy = AccountProxies.Migration;
        if (!proxy.HasWorldPopulation(Region)) return;
        var population = proxy.GetWorldPopuplation(Region);
        int current = MyCitiesDataProxy.WorldID;
        bool here = WorldChoice.RegionIndex(current) == (int)Region;
        // The remainder is the world's position within its region, which is also its index in the
        // population list.
        int currentIndex = current % WorldChoice.WorldsPerRegionId;
        if (here && currentIndex < population.Count) view.ShowCurrentServerItem(population[currentIndex], currentIndex);
        for (int i = 0; i < WorldChoice.WorldsPerRegionId && i < population.Count; i++)
        {
            if (here && i == currentIndex) continue;
            // The lambda needs its own copy, since a for loop's variable is shared by all rounds
            // and would have moved on by the time of a click.
            int index = i;
            items.Add(view.AddWorld(population[i], i, () => Choose(index)));
            // The first world below the limit is still listed, then the list ends: with worlds 0
            // and 1 at the limit or above and 2 below it, 0 to 2 show. The player's own world is
            // skipped before this test, so it cannot end the list.
            if (population[i] < WorldChoice.ListNextAbove) return;
            await Task.Delay(ChooseServerMediator.Step);
            if (run != listRun) return;
        }
    }

    /// <summary>Whether the capital's tile is free in the picked world is asked of the chain, behind the waiting popup.</summary>
    void Choose(int index)
    {
        WorldId = WorldChoice.WorldId(Region, index);
        Ask(new MigrationTileAsk(MyCitiesDataProxy.CapitalTileID, WorldId));
    }

    void Ask(MigrationTileAsk ask)
    {
        // The popup is stored before the question goes out, so OnTileChecked can hide it however
        // soon the answer comes.
        waiting = PopupManager.ShowWaitingTipsPopup(WaitingText, TipType.GeneralTips);
        SendNotification(CheckMigrationTileCommand.Name, ask);
    }

    void OnTileChecked(MigrationTileAnswer answer)
    {
        // An answer about a world picked earlier is dropped, as the later steps use the current
        // WorldId.
        if (answer.Ask.WorldId != WorldId) return;
        PopupManager.Hide(waiting);
        if (answer.Occupied is not { } taken)
        {
            PopupManager.ShowErrorPopup(TileCheckFailed, () => Ask(answer.Ask));
            return;
        }
        var popup = PopupManager.ShowMigrationPopup();
        popup.SetOccupied(taken);
        popup.OnTileSelectedConfirm = OnTileChosen;
    }

    void OnTileChosen(bool sameTile)
    {
        SameTile = sameTile;
        var confirm = PopupManager.ShowMigrationConfirmPopup();
        // Without the proxy the gold counts as 0, which is below the price.
        confirm.SetPopup(Confirmed, TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCityResource(ResourcesType.Gold) ?? 0);
    }

    void Confirmed()
    {
        // The order's flag means a random tile, the opposite of SameTile.
        var order = new MigrationData(!SameTile, MyCitiesDataProxy.CapitalCityID, WorldId);
        SendNotification(MigrateWorldsCommand.Name, order);
        Log.Line("old worldtileID" + MyCitiesDataProxy.CapitalTileID.ToString(CultureInfo.InvariantCulture));
        SendNotification(FirstSyncNames.AfterMigration);
        if (GraphManager.Instance is { } graphs) GoToNode.ExitSubNode(graphs.GetGraph(GraphManager.GraphType.Main));
    }
}

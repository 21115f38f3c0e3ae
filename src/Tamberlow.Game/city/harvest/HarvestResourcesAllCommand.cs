using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Harvests one own settlement: the harvest transaction, then its result read back. After the transaction the
/// settlement's button rests for <see cref="RestSeconds"/>; a try-again after a failed read only reads again.
/// </summary>
/// <remarks>Body: [empire id, town id (0 = the capital), tile id].</remarks>
public sealed class HarvestResourcesAllCommand : ChainActionCommand
{
    public const string Name = "START_HARVEST_RESOURCES_ALL";
    public const float RestSeconds = 60;
    public const string ReadFailedText = "The harvest was made, but its result could not be read.\nPlease try again.";

    /// <summary>Where harvests go; the realm by default.</summary>
    public static IHarvestChain Chain { get; set; } = new ChainHarvest();

    /// <summary>Tiles whose harvest is under way, so a second tap sends no second harvest.</summary>
    static readonly HashSet<int> inFlight = [];

    /// <summary>Tiles harvested on chain whose result has not been read yet, with the harvest's receipt.</summary>
    static readonly Dictionary<int, TransactionReceipt?> unread = [];

    HarvestData? result;

    internal static void Reset()
    {
        inFlight.Clear();
        unread.Clear();
    }

    protected override string WaitingText(INotification notification) => "Harvesting...";

    public const string CompleteText = "Harvest complete!";

    /// <summary>The note comes from <see cref="OnSucceeded"/>, whose confirm shows what was brought in.</summary>
    protected override string? SuccessText(INotification notification) => null;

    protected override void OnSucceeded(INotification notification)
    {
        var harvested = result! with { };
        PopupManager.ShowSuccessPopup("", CompleteText, () =>
        {
            var popup = CityPopups.Show<HarvestResourcesResultPopup>(HarvestResourcesResultPopup.Template);
            if (popup == null) return;
            popup.SetCostResNum(harvested);
            popup.IsHarvested = true;
            popup.UpdateHarvestRes();
            popup.OnActConfirm = () => TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        });
    }

    protected override string? AnalyticsName => "HARVEST_CITY_RESOURCES";

    protected override object? CallbackBody(INotification notification) => result! with { };

    public override void Execute(INotification notification)
    {
        if (notification.Body is not IReadOnlyList<int> { Count: 3 } ids) return;
        int tile = ids[2];
        if (inFlight.Contains(tile)) return;
        if (!unread.ContainsKey(tile) && (!Harvester.CanHarvest.TryGetValue(tile, out bool ready) || !ready || LabelOf(tile) == null))
        {
            Log.Line("Has No esourceLabelTile");
            return;
        }
        inFlight.Add(tile);
        base.Execute(notification);
    }

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        var ids = (IReadOnlyList<int>)notification.Body!;
        int empireId = ids[0], townId = ids[1], tile = ids[2];
        try
        {
            if (!unread.TryGetValue(tile, out var receipt))
            {
                (bool ok, string? error, receipt) = await SendHarvest(empireId, townId, tile);
                if (!ok) return (false, error ?? TBWeb3.FailedStatusText);
                unread[tile] = receipt;
                Rest(tile);
            }
            result = await Chain.ReadHarvest(empireId, townId, receipt);
            if (result == null) return (false, ReadFailedText);
            unread.Remove(tile);
            NotificationManager.Instance.SendHarvestNotification(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.CityName ?? "");
            return (true, "");
        }
        finally
        {
            inFlight.Remove(tile);
        }
    }

    /// <summary>A refused or failed harvest gives the settlement its button back.</summary>
    static async Task<(bool, string?, TransactionReceipt?)> SendHarvest(int empireId, int townId, int tile)
    {
        try
        {
            var sent = await Chain.Harvest(empireId, townId);
            if (!sent.Success) ShowButton(tile);
            return sent;
        }
        catch
        {
            ShowButton(tile);
            throw;
        }
    }

    static void Rest(int tile) => Harvester.Rest(tile);

    static void ShowButton(int tile)
    {
        if (LabelOf(tile) is { } position) TB_Facade.SendNtf("SHOW_RESOURCE_BUTTON", position);
    }

    static int? LabelOf(int tile) =>
        TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile.TryGetValue(tile, out int position) == true ? position : null;
}

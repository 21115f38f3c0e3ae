using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Harvests one own settlement: the harvest transaction, then its result read back. After the transaction the
/// settlement's button rests for <see cref="RestSeconds"/>; a try-again after a failed read only reads again.
/// </summary>
/// <remarks>Body: [empire id, town id (0 = the capital), tile id].</remarks>
public sealed class HarvestResourcesAllCommand : OrderCommand<IReadOnlyList<int>>
{
    public const string Callback = Name + "_CALLBACK";
    public const string ShowResourceButton = "SHOW_RESOURCE_BUTTON";
    public const string Name = "START_HARVEST_RESOURCES_ALL";
    public const float RestSeconds = 60;
    public const string ReadFailedText = "The harvest was made, but its result could not be read.\nPlease try again.";
    public const string CompleteText = "Harvest complete!";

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

    protected override string WaitingText(IReadOnlyList<int> body) => "Harvesting...";

    /// <summary>The note comes from <see cref="Answer"/>, whose confirm shows what was brought in.</summary>
    protected override string? SuccessText(IReadOnlyList<int> body) => null;

    protected override string? Mark => "HARVEST_CITY_RESOURCES";

    protected override IReadOnlyList<int> Capture(IReadOnlyList<int> body) => [.. body];

    protected override bool Accepts(IReadOnlyList<int> body)
    {
        if (body.Count != 3) return false;
        int tile = body[2];
        if (inFlight.Contains(tile)) return false;
        if (!unread.ContainsKey(tile) && (!Harvester.CanHarvest.TryGetValue(tile, out bool ready) || !ready || LabelOf(tile) == null))
        {
            Log.Line("Has No esourceLabelTile");
            return false;
        }
        return inFlight.Add(tile);
    }

    /// <summary>A harvest already mined is not sent again; a refused or failed one gives the settlement its button back.</summary>
    protected override async Task<Sent> Send(IReadOnlyList<int> body)
    {
        int tile = body[2];
        if (unread.TryGetValue(tile, out var mined)) return new Sent(true, null, mined);
        Sent sent;
        try
        {
            sent = await Transact(ContractType.TamberHarvester, ChainHarvest.Call(body[0], body[1]));
        }
        catch
        {
            ShowButton(tile);
            throw;
        }
        if (!sent.Success)
        {
            ShowButton(tile);
            return sent;
        }
        unread[tile] = sent.Receipt;
        Harvester.Rest(tile);
        return sent;
    }

    protected override async Task<string?> ReadBack(IReadOnlyList<int> body, TransactionReceipt? receipt)
    {
        result = await GameServices.Current.HarvestChain.ReadHarvest(body[0], body[1], receipt);
        OrderSteps.Mark("harvest's event decoded");
        if (result == null) return ReadFailedText;
        unread.Remove(body[2]);
        return null;
    }

    protected override void Answer(IReadOnlyList<int> body)
    {
        inFlight.Remove(body[2]);
        var harvested = result! with { };
        SendNotification(HarvestResourcesAllCommand.Callback, harvested with { });
        PopupManager.ShowSuccessPopup("", CompleteText, () =>
        {
            var popup = PopupManager.ShowHarvestResourcesResult();
            if (popup == null) return;
            popup.SetCostResNum(harvested);
            popup.IsHarvested = true;
            popup.UpdateHarvestRes();
            popup.OnActConfirm = () => TB_Facade.SendNtf(SyncMyCityResourcesCommand.Name);
        });
        // The reminder is kept in a file flushed to disk: the frame that shows the answer does not wait for it.
        string capital = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.CityName ?? "";
        MainThread.AfterThisFrame(() => NotificationManager.Instance.SendHarvestNotification(capital));
    }

    protected override void Failed(IReadOnlyList<int> body) => inFlight.Remove(body[2]);

    static void ShowButton(int tile)
    {
        if (LabelOf(tile) is { } position) TB_Facade.SendNtf(HarvestResourcesAllCommand.ShowResourceButton, position);
    }

    static int? LabelOf(int tile) =>
        TB_Facade.GetProxy<ResourceLabelShowOnTileProxy>()?.hasResourceLabelTile.TryGetValue(tile, out int position) == true ? position : null;
}

using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The world list of the sign-up road: lists the chosen region's worlds up to the first that is not yet well settled,
/// one every 100 ms, and sends the chosen world's id (region × 1000 + index) to the sign-up page.
/// </summary>
public sealed class ChooseServerMediator : Mediator
{
    public new const string NAME = nameof(ChooseServerMediator);
    public static readonly TimeSpan Step = TimeSpan.FromMilliseconds(100);

    readonly ChooseServerView view;
    readonly List<ServerItem> items = [];
    int listRun;

    public ChooseServerMediator(ChooseServerView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() => Listing = List());
        view.BackButton.Clicked += () => UIEvent.Back();
    }

    public Region Region { get; private set; } = Region.NorthAmerica;

    public IReadOnlyList<ServerItem> ServerItems => items;

    /// <summary>The task of the last listing (tests wait for it).</summary>
    public Task? Listing { get; private set; }

    public override IList<string> ListNotificationInterests() => [WorldChoice.ChooseRegion];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is Region region) Region = region;
    }

    public async Task List()
    {
        int run = ++listRun;
        view.Clear();
        items.Clear();
        view.SetTitle(WorldChoice.RegionName(Region));
        var proxy = AccountProxies.Migration;
        if (!proxy.HasWorldPopulation(Region)) return;
        var population = proxy.GetWorldPopuplation(Region);
        for (int i = 0; i < WorldChoice.WorldsRead && i < population.Count; i++)
        {
            int index = i;
            items.Add(view.AddWorld(population[i], i, () => Choose(index)));
            if (population[i] < WorldChoice.ListNextAbove) return;
            await Task.Delay(Step);
            if (run != listRun) return;
        }
    }

    void Choose(int index)
    {
        int worldId = WorldChoice.WorldId(Region, index);
        SendNotification(WorldChoice.SendWorldId, worldId);
        Log.Line("SEND_WORLD_ID " + worldId.ToString(CultureInfo.InvariantCulture));
        UIEvent.Send("GoWelcomePanel");
    }
}

using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// One owned-and-equipped check, given its kind: read what the wallet owns of the kind and what the empire wears of it,
/// with the free defaults beside the owned tokens, into the gallery proxy. A failed or cancelled read keeps the data
/// the proxy held. The answer is always sent.
/// </summary>
public sealed class OwnedAndEquippedCheck<T>(OwnedKind<T> kind) : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime(kind.Mark);
        try
        {
            var gallery = TB_Facade.GetProxy<WorkshopGalleryProxy>() ?? throw new InvalidOperationException("The gallery proxy is not registered.");
            if (await kind.ReadOwned() is { } owned) kind.SetOwned(gallery, Owned(owned));
            await kind.ReadWorn(gallery);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The owned-and-equipped check {kind.Mark} failed", e);
        }
        SendNotification(kind.Callback);
        AnalyticsManager.MarkEndTime(kind.Mark, false);
    }

    /// <summary>The owned map of the kind: its free defaults first, then one record a token read, by token id.</summary>
    Dictionary<int, T> Owned(OwnedRows<T> rows)
    {
        var map = kind.Defaults().ToDictionary(kind.Token);
        for (int i = 0; i < rows.TokenIds.Count; i++)
        {
            int id = OwnedKinds.Id(rows.TokenIds[i]);
            map[id] = rows.Record(i, id);
        }
        return map;
    }
}

namespace Tamberlow;

/// <summary>Reads the wallet's trinkets when the page opens and draws the chosen category's; the first category comes first.</summary>
public sealed class TrinketInventoryMediator : Mediator
{
    public new const string NAME = nameof(TrinketInventoryMediator);

    readonly TrinketInventoryView view;
    TrinketCategory category;

    public TrinketInventoryMediator(TrinketInventoryView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            category = TrinketCategory.RawMaterials;
            Redraw();
            SendNotification(CheckOwnedTrinketsCommand.Name);
        });
        view.CategoryChosen += c =>
        {
            category = c;
            Redraw();
        };
    }

    /// <summary>
    /// The definitions of a category that have an icon, owned or not, in table order; a later definition of the same
    /// type takes the earlier one's place.
    /// </summary>
    public static IEnumerable<TrinketData> Listed(TrinketCategory category, IEnumerable<TrinketData> definitions)
    {
        var byType = new Dictionary<TrinketType, TrinketData>();
        var order = new List<TrinketType>();
        foreach (var t in definitions.Where(t => t.category == category))
        {
            if (!byType.ContainsKey(t.id)) order.Add(t.id);
            byType[t.id] = t;
        }
        return order.Select(id => byType[id]).Where(t => t.itemIcon.Length > 0);
    }

    void Redraw() => view.Show(category, Listed(category, TrinketsDataManager.TrinketDatas));

    public override IList<string> ListNotificationInterests() => [FirstSyncNames.TrinketsAnswer];

    public override void HandleNotification(INotification notification) => Redraw();
}

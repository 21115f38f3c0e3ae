/*
 * Supplies the crest side of the gallery course run by the base class. Each redraw asks here for
 * the rows, the offered ids and the equipped id, then calls Unpreview; choosing a row leads to
 * Preview, and confirming it to Equip. Crests are read from the gallery proxy on each call, so
 * none is kept here.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The crest page: the sapling and every held crest; the HUD and the name bars redraw on the equip's answer.</summary>
public sealed class CrestGalleryMediator(CrestGalleryView view) : CosmeticGalleryMediator(NAME, view)
{
    readonly CrestGalleryView view = view;

    public new const string NAME = nameof(CrestGalleryMediator);

    protected override string CheckName => FirstSyncNames.CheckOwnedCrest;
    protected override string CheckAnswer => FirstSyncNames.CrestAnswer;
    protected override string EquipAnswer => EquipNames.EquipCrestCallback;

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        var owned = Gallery?.GetOwnedCrest() ?? [];
        IEnumerable<CrestTypeData> rows = owned.Count > 0 ? owned.Values.OrderBy(c => c.TokenID) : [CosmeticDefaults.Crest()];
        return rows.Select(c => (Math.Max(c.TokenID, 0), c.Name, (Widget?)CrestGalleryView.Picture(c)));
    }

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.CrestDatas.Keys;

    /// <summary>
    /// Clamped at 0 just as the row ids in Pieces are, so a crest with TokenID -1 still matches its
    /// row, numbered 0.
    /// </summary>
    protected override int Equipped() => Math.Max(Gallery?.GetEquippedCrest(false).TokenID ?? 0, 0);

    protected override void Equip(int id) => SendNotification(EquipNames.EquipCrest, id);

    protected override void Preview(int id)
    {
        if (Gallery?.GetOwnedCrest().GetValueOrDefault(id) is { } crest) view.ShowPreview(crest);
    }

    protected override void Unpreview() => view.ShowPreview(Gallery?.GetEquippedCrest(false) ?? CosmeticDefaults.Crest());
}

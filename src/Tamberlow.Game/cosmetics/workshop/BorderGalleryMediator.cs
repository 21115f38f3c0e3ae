/*
 * Lists the borders by token id and previews them live on the planet through BorderPreviews.
 * Opening the page frames the capital, and Unpreview puts the equipped border back. Equipping
 * sends only the id, not the record.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The border page: the free border and every held one; the planet redraws on the equip's answer.</summary>
public sealed class BorderGalleryMediator(BorderGalleryView view) : CosmeticGalleryMediator(NAME, view)
{
    public new const string NAME = nameof(BorderGalleryMediator);

    protected override string CheckName => FirstSyncNames.CheckOwnedBorder;
    protected override string CheckAnswer => FirstSyncNames.BorderAnswer;
    protected override string EquipAnswer => EquipNames.EquipBorderCallback;

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        var owned = Gallery?.GetOwnedBorderData() ?? [];
        IEnumerable<BorderTypeData> rows = owned.Count > 0 ? owned.Values.OrderBy(b => b.TokenID) : [CosmeticDefaults.Border()];
        // Negative token ids become 0, as in Equipped, so -1 on either side still matches the same
        // row.
        return rows.Select(b => (Math.Max(b.TokenID, 0), b.Name, (Widget?)BorderGalleryView.Picture(b)));
    }

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.BorderDatas.Keys;

    protected override int Equipped() => Math.Max(Gallery?.GetEquippedBorderData() ?? 0, 0);

    protected override void Equip(int id) => SendNotification(EquipNames.EquipBorder, id);

    protected override void Preview(int id)
    {
        // An id that is not among the owned borders, such as the default row's when nothing is
        // owned, starts no preview.
        if (Gallery?.GetOwnedBorderData().GetValueOrDefault(id) is { } border) BorderPreviews.Show(border);
    }

    protected override void Unpreview() => BorderPreviews.End();

    protected override void Opened() => BorderPreviews.FrameCapital();
}

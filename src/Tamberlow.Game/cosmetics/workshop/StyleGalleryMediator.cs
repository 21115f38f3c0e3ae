using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A page of building or unit looks: a strip of the kinds (it starts in the middle at every opening), the look the
/// kind wears named and drawn in 3D, and the kind's held looks with its free one; an equip redraws the own settlements.
/// </summary>
public abstract class StyleGalleryMediator<TRecord>(string name, CosmeticGalleryView view) : CosmeticGalleryMediator(name, view)
    where TRecord : class
{
    readonly CosmeticGalleryView view = view;
    int at;

    /// <summary>What the empire wears, one record a kind of the strip.</summary>
    protected abstract IReadOnlyList<TRecord> Worn { get; }

    /// <summary>Every held record of the kind of a worn record, the free one included.</summary>
    protected abstract IEnumerable<TRecord> Held(TRecord worn);

    protected abstract int Id(TRecord record);

    protected abstract string KindName(TRecord record);

    /// <summary>The name under the strip: the thatched style for the free culture.</summary>
    protected abstract string LookName(TRecord record);

    /// <summary>The name of a held look in the grid: paint, culture and kind by their own names.</summary>
    protected abstract string RowName(TRecord record);

    protected abstract Mesh? Look(TRecord record);

    protected abstract void Equip(TRecord record);

    TRecord? Current => Worn.Count > 0 ? Worn[Math.Min(at, Worn.Count - 1)] : null;

    protected override void Opened()
    {
        at = Worn.Count / 2;
        view.StripStepped -= Step;
        view.StripStepped += Step;
    }

    void Step(int step)
    {
        at = Stepper.Step(at, step, Worn.Count);
        Redraw();
    }

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        if (Current is not { } worn)
        {
            view.ShowStrip("", "", null);
            return [];
        }
        view.ShowStrip(KindName(worn), LookName(worn), Look(worn));
        return Held(worn).OrderBy(Id).Select(r => (Id(r), RowName(r), (Widget?)null));
    }

    protected override int Equipped() => Current is { } worn ? Id(worn) : 0;

    protected override void Equip(int id)
    {
        if (Current is { } worn && Held(worn).FirstOrDefault(r => Id(r) == id) is { } chosen) Equip(chosen);
    }

    protected override void Preview(int id)
    {
        if (Current is { } worn && Held(worn).FirstOrDefault(r => Id(r) == id) is { } chosen) view.ShowModel(Look(chosen), LookName(chosen));
    }

    protected override void Unpreview()
    {
        if (Current is { } worn) view.ShowModel(Look(worn), LookName(worn));
        else view.ShowModel(null, "");
    }

    protected override void Answered(INotification notification) => SendNotification(RefreshBuildingModelCommand.NAME);
}

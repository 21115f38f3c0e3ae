using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The course of a building or unit look's craft: the kinds that have recipes, the cultures of a kind in table order
/// (the middle one first), the paints of a culture (the lowest first when the culture changes), and the recipe's five
/// trinkets, gold, inspiration and time.
/// </summary>
public abstract class StyleCraftMediator<TKind, TRecipe> : CosmeticCraftMediator
    where TKind : struct, Enum
    where TRecipe : WorkshopCraftData
{
    readonly StyleCraftView view;
    int kindAt, cultureAt;
    Colors paint;

    protected StyleCraftMediator(string name, StyleCraftView view) : base(name, view)
    {
        this.view = view;
        view.KindChosen += at =>
        {
            kindAt = Math.Clamp(at, 0, Math.Max(0, Kinds.Count - 1));
            StartKind();
            GoTo(view.CraftingPage);
        };
        view.CultureStepped += s =>
        {
            cultureAt = Stepper.Step(cultureAt, s, Cultures.Count);
            paint = Colours.FirstOrDefault();
            Redraw();
        };
        view.PaintOpened += () =>
        {
            if (view.PaletteOpen)
            {
                view.HidePalette();
                return;
            }
            view.ShowPalette("Paint", Colours, paint, p =>
            {
                paint = p;
                Redraw();
            });
        };
    }

    /// <summary>Every recipe of the screen's kinds: kind, culture, paint.</summary>
    protected abstract OrderedDictionary<TKind, OrderedDictionary<Culture, OrderedDictionary<Colors, TRecipe>>> Table { get; }

    /// <summary>The name of a kind as the screen writes it.</summary>
    protected abstract string KindName(TKind kind);

    /// <summary>The model of a kind in a culture and paint.</summary>
    protected abstract Mesh? Look(TKind kind, Culture culture, Colors paint);

    /// <summary>The icon of a kind on the first page's buttons.</summary>
    protected abstract string? KindIcon(TKind kind);

    IReadOnlyList<TKind> Kinds => [.. Table.Keys];

    TKind Kind0 => Kinds.Count > 0 ? Kinds[Math.Min(kindAt, Kinds.Count - 1)] : default;

    OrderedDictionary<Culture, OrderedDictionary<Colors, TRecipe>> CultureMap => Table.TryGetValue(Kind0, out var m) ? m : [];

    IReadOnlyList<Culture> Cultures => [.. CultureMap.Keys.Where(c => CultureMap[c].Count > 0)];

    Culture CurrentCulture => Cultures.Count > 0 ? Cultures[Math.Min(cultureAt, Cultures.Count - 1)] : Culture.Standard;

    IReadOnlyList<Colors> Colours => CultureMap.TryGetValue(CurrentCulture, out var m) ? [.. m.Keys.Order()] : [];

    /// <summary>The chosen kind.</summary>
    protected TKind CurrentKind => Kind0;

    protected override WorkshopCraftData? Recipe() =>
        CultureMap.TryGetValue(CurrentCulture, out var m) ? m.GetValueOrDefault(paint) : null;

    protected override IReadOnlyList<string> Trinkets() => Recipe()?.trinkets ?? [];

    protected override string? PieceName() => Recipe() is { } r ? r.name : null;

    protected override IEnumerable<object> Attributes() => [CurrentCulture, paint, Kind0];

    protected override string? WorkTitle() => "Craft " + KindName(Kind0);

    protected override CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm) =>
        PopupManager.ShowWorkshopCraftPopup("Craft\n" + piece, Look(Kind0, CurrentCulture, paint), KindIcon(Kind0), needs, confirm);

    /// <summary>Every opening starts on the first kind.</summary>
    protected override void Begin()
    {
        kindAt = 0;
        StartKind();
        view.ShowKinds(Kinds.Select(k => (k.ToString(), KindName(k), KindIcon(k))));
    }

    void StartKind()
    {
        cultureAt = Cultures.Count / 2;
        paint = Colours.FirstOrDefault();
    }

    protected override void RedrawChoice()
    {
        bool held = Recipe() is { } r && r.trinkets.Length > (int)WorkshopCraftData.TrinketType.Paint
            && TrinketProxy.Held(r.trinkets[(int)WorkshopCraftData.TrinketType.Paint]) > 0;
        view.ShowChoice(CurrentCulture.ToString(), paint, held, Kinds.Count > 0 ? Look(Kind0, CurrentCulture, paint) : null);
    }
}

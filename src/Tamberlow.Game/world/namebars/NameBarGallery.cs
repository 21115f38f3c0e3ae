using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The gallery's page of the map's marks: every crest shape with every figure, in a spread of tinctures, and the name
/// bars of each kind (the player's own, a foreign capital and town, genesis cities for sale and sold, a ruin, a long name).
/// </summary>
public static class NameBarGallery
{
    static readonly CrestTypeData Crafted = new() { CrestShapeType = CrestShapeType.Shield, CrestFigureType = CrestPatternType.Crown, ShapePaint = Colors.Red, FigurePaint = Colors.Gold };

    public static Widget Page()
    {
        var root = new Widget { Background = new Surface(GameTheme.NameBarBackdrop, 0) };
        root.Add(new CrestGrid());
        (string Name, NameBarKind Kind, bool Mine, Colors Paint, bool Sold, int Empire)[] bars =
        [
            ("Aldmere", NameBarKind.Capital, true, Colors.BorderDefault, false, 1),
            ("Kestrel Hold", NameBarKind.Capital, false, Colors.Red, false, 2),
            ("Saltmarsh", NameBarKind.Town, false, Colors.Purple, false, 3),
            ("Dawnspire", NameBarKind.Genesis, false, Colors.Gold, false, 0),
            ("Goldhaven", NameBarKind.Genesis, false, Colors.Gold, true, 0),
            ("Old Harrow", NameBarKind.Ruin, false, Colors.Grey, false, 0),
            ("Saint Wendeline upon the Marsh", NameBarKind.Town, false, Colors.Green, false, 5),
        ];
        for (int i = 0; i < bars.Length; i++)
        {
            var (name, kind, mine, paint, sold, empire) = bars[i];
            var bar = new NameBarDymanicSize { Kind = kind };
            bar.Present(kind, i, empire, mine);
            bar.UpdateName(name);
            // Odd empires wear a crafted crest, the others the free sapling.
            if (kind is NameBarKind.Capital or NameBarKind.Town) bar.UpdateCrest(CrestArt.For(empire % 2 == 1 ? Crafted : null));
            bar.UpdatePaint(paint);
            if (kind == NameBarKind.Genesis) bar.UpdateSaleStatus(sold);
            root.Add(bar.Board);
            bar.Board.PlaceTip(new Point(60 + i % 4 * 100, 175 + i / 4 * 28));
        }
        return root;
    }

    /// <summary>Four rows of shapes by seven figures, each crest in its own field and metal.</summary>
    sealed class CrestGrid : Widget
    {
        static readonly Colors[] fields = [Colors.Red, Colors.Blue, Colors.Green, Colors.Purple, Colors.Black, Colors.Orange, Colors.Brown];
        static readonly Colors[] metals = [Colors.Gold, Colors.White, Colors.Silver, Colors.Yellow];

        protected override void Paint(Canvas canvas)
        {
            var shapes = new[] { CrestShapeType.Shield, CrestShapeType.Flag, CrestShapeType.Banner, CrestShapeType.Emblem };
            var figures = Enum.GetValues<CrestPatternType>().Where(f => f != CrestPatternType.Invalid).ToArray();
            for (int r = 0; r < shapes.Length; r++)
                for (int c = 0; c < figures.Length; c++)
                {
                    var crest = new CrestTypeData
                    {
                        CrestShapeType = shapes[r],
                        CrestFigureType = figures[c],
                        ShapePaint = fields[(r + c) % fields.Length],
                        FigurePaint = metals[(r * 3 + c) % metals.Length],
                    };
                    CrestArt.Draw(canvas, Rect.Create(40 + c * 50, 12 + r * 34, 30, 30), crest);
                }
        }
    }
}

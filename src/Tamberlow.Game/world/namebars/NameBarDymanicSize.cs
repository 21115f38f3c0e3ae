using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// A pooled name bar over a settlement: what it names, whose it is, its crest or sale state. Each spawn sets every field,
/// so nothing of an earlier settlement stays; the name-bar group places its board over the tile as the camera moves.
/// </summary>
public sealed class NameBarDymanicSize : Component
{
    public NameBarKind Kind { get; set; }

    public int TileId { get; private set; } = -1;

    /// <summary>The owning empire, or 0 for a genesis city or a ruin.</summary>
    public int EmpireId { get; private set; }

    public bool Mine { get; private set; }

    public string CityName { get; private set; } = "";

    public CrestTypeData? Crest { get; private set; }

    /// <summary>The paint of the owner's border, which colours a foreign bar.</summary>
    public Colors Paint { get; private set; } = Colors.BorderDefault;

    public bool Sold { get; private set; }

    /// <summary>The tile centre the bar belongs to, in the pools' space.</summary>
    public Vector3 originalPos { get; private set; }

    /// <summary>Unit vector from <see cref="originalPos"/> to the planet's centre.</summary>
    public Vector3 direction { get; private set; }

    /// <summary>The board on the name-bar layer, made with the first spawn.</summary>
    public NameBarBoard Board { get; } = new();

    /// <summary>Whether the group shows the board now (above the horizon and near enough).</summary>
    public bool Shown { get; internal set; }

    /// <summary>Starts a spawn: who the bar belongs to, with no crest, paint or sale state left from before.</summary>
    public void Present(NameBarKind kind, int tileId, int empireId, bool mine)
    {
        Kind = kind;
        TileId = tileId;
        EmpireId = empireId;
        Mine = mine;
        Crest = null;
        Sold = false;
        Paint = Colors.BorderDefault;
        CityName = "";
    }

    public void UpdateName(string text)
    {
        if (text == CityName) return;
        CityName = text;
        Redraw();
    }

    public void UpdateOriginalPos(Vector3 p)
    {
        originalPos = p;
        direction = p.LengthSquared() < 1e-10f ? Vector3.Zero : -Vector3.Normalize(p);
    }

    /// <summary>Asks the group to place the bar in the next frame.</summary>
    public void UpdatePos() => CityNameBarGroup.MarkMoved();

    public void UpdateCrest(CrestTypeData? crest)
    {
        if (CrestArt.Same(crest, Crest)) return;
        Crest = crest;
        Redraw();
    }

    public void UpdatePaint(Colors paint)
    {
        if (paint == Paint) return;
        Paint = paint;
        Redraw();
    }

    public void UpdateSaleStatus(bool sold)
    {
        if (sold == Sold && Board.Tag != null) return;
        Sold = sold;
        Redraw();
    }

    /// <summary>The bar's colour: navy for the player's own, the owner's paint for others, gold for genesis, grey for ruins.</summary>
    public Color Color => Kind switch
    {
        NameBarKind.Genesis => GameTheme.NameBarGenesis,
        NameBarKind.Ruin => GameTheme.NameBarRuin,
        _ when Mine => GameTheme.NameBarOwn,
        _ => Paints.IsDefault(Paint) ? CrestArt.Color(Crest?.ShapePaint ?? Colors.Red) : CrestArt.Color(Paint),
    };

    float Size => Kind switch { NameBarKind.Capital => 1f, NameBarKind.Genesis => 0.9f, _ => 0.82f };

    void Redraw()
    {
        bool genesis = Kind == NameBarKind.Genesis;
        string? sale = genesis ? Sold ? "Sold" : "Sale" : null;
        Board.Show(CityName, Kind is NameBarKind.Capital or NameBarKind.Town ? Crest : null, sale, Sold ? GameTheme.Sold : GameTheme.OnSale, Color, Size);
        CityNameBarGroup.MarkMoved();
    }

    protected override void OnEnable() => CityNameBarGroup.Add(this);

    protected override void OnDisable() => CityNameBarGroup.Remove(this);
}

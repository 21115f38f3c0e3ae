using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The craft's question for a piece drawn from its design (a crest, a border): the piece on the header's band, drawn as
/// designed. The popup takes the name of its template, which its controls' ids start with.
/// </summary>
public sealed class PieceCraftPopup<T>(string template, Widget piece, Action<T> draw) : CraftPopup
{
    public override string Name => template;

    protected override Widget Piece() => piece;

    public void Fill(T design, string text, CraftNeeds needs)
    {
        Fill(text, needs);
        draw(design);
    }
}

using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>Where the capital stands in the new world: on the same tile (unless it is taken there) or on a random one.</summary>
public sealed class MigrationPopup : UIPopupBase
{
    public const string Template = "MigrationPopup";
    public const string SameTileText = "You will migrate to the \n <sprite=6> same title";
    public const string RandomTileText = "You will migrate to a \n <sprite=7>  random title";

    readonly ToggleGroup group = new();
    SelectTileItem? same, random;
    Label? choice;
    Button? next;
    bool sameTile;

    /// <summary>Called with the same-tile flag when the player goes on.</summary>
    public Action<bool>? OnTileSelectedConfirm;

    public SelectTileItem SameTile => same ?? throw new InvalidOperationException("The popup is not built yet.");

    public SelectTileItem RandomTile => random ?? throw new InvalidOperationException("The popup is not built yet.");

    public Button NextButton => next ?? throw new InvalidOperationException("The popup is not built yet.");

    protected override Widget Build()
    {
        TextSprites.Install();
        var heading = Centered(Compose.Title("Migration"));
        var question = Centered(Compose.Text("Where should your capital stand in the new world?"));
        question.Fit = TextFit.Wrap;
        same = new SelectTileItem(true, group);
        random = new SelectTileItem(false, group);
        choice = Centered(Compose.Text("")).Named("choice");
        choice.Fit = TextFit.Wrap;
        foreach (var item in new[] { same, random }) item.AddToggleListener(Choose);
        next = Listed(this, new Button("Next").Named("next"));
        next.EnableUnless("Choose where your capital should stand first.");
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        close.Clicked += Close;
        next.Clicked += () =>
        {
            Close();
            OnTileSelectedConfirm?.Invoke(sameTile);
        };
        return Card(Header(Illustration(GameIcons.Migration)), heading, question, same.Widget, random.Widget, choice, Buttons(close, next));
    }

    void Choose(bool isSameTile)
    {
        sameTile = isSameTile;
        NextButton.Enabled = true;
        choice!.SetMarkup(isSameTile ? SameTileText : RandomTileText);
    }

    /// <summary>With the capital's tile taken in the chosen world only the random tile can be picked.</summary>
    public void SetOccupied(bool occupied)
    {
        _ = Root;
        if (occupied) SameTile.SetOccupied();
    }
}

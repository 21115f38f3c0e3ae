/*
 * Sets two armies against each other before a first strike, each with a name line and its unit
 * counts. The upper and lower halves are filled by separate calls that do not depend on each
 * other's order. Cancel closes the popup, while the opener attaches what the confirm button does.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>A strike first side by side: the besieging army above, the settlement's striking units below.</summary>
public sealed class BarracksStrikeConfirmPopup : UIPopupBase
{
    public const string Template = "StrikeFirstPopupConfirm";

    readonly Label upName = Text("").Named("upCityName"), downName = Text("").Named("downCityName");
    readonly Label upMarks = Caption(""), downMarks = Caption("");

    public UnitsInfoCenter upUnitsInfoCenter { get; } = new();
    public UnitsInfoCenter downUnitsInfoCenter { get; } = new();
    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");
    public Button ConfrimButton { get; } = new Button("Strike", ButtonKind.Danger, "crossed-swords").Named("confirm");

    protected override Widget Build()
    {
        CancelButton.Clicked += Close;
        return Card(Header(Illustration("crossed-swords"), Mood.Bad), Centered(Title("Strike First")),
            Row(Caption("Attacker"), upName, upMarks), upUnitsInfoCenter, Row(Caption("Defender"), downName, downMarks), downUnitsInfoCenter,
            Buttons(CancelButton, ConfrimButton));
    }

    public void SetUpCityInfo(string? name, bool capital, bool own) => Fill(upName, upMarks, name, capital, own);

    public void SetDownCityInfo(string? name, bool capital, bool own) => Fill(downName, downMarks, name, capital, own);

    /// <summary>
    /// Both sides share this, so names and marks read alike; a null name shows as empty text.
    /// </summary>
    void Fill(Label name, Label marks, string? text, bool capital, bool own)
    {
        _ = Root;
        name.Text = text ?? "";
        // Unset marks are dropped before joining, so no stray separator is left: both set give
        // "capital · you", one gives just its word, none gives an empty text.
        marks.Text = string.Join(" · ", new[] { capital ? "capital" : null, own ? "you" : null }.Where(m => m != null));
    }

    /// <summary>
    /// Counts are indexed by unit type, and each call replaces the units shown before. Kinds at
    /// zero are left out.
    /// </summary>
    public void SetUpUnitsInfo(IReadOnlyList<int> counts) => upUnitsInfoCenter.SetUnitsInfo(counts);

    public void SetDownUnitsInfo(IReadOnlyList<int> counts) => downUnitsInfoCenter.SetUnitsInfo(counts);
}

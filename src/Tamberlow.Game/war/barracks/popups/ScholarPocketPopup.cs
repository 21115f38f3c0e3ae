using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The moment the Scholars turn out their pockets after a won thieve, before the trinket they found is shown. It
/// closes by itself; closing it sooner shows the trinket at once.
/// </summary>
public sealed class ScholarPocketPopup : UIPopupBase
{
    public const string Template = "ScholarPocketPopup";
    public const string SearchText = "Your Scholars turn out their pockets...";

    /// <summary>How long the pockets are searched before the find shows.</summary>
    public const float Seconds = 2.4f;

    protected override Widget Build()
    {
        var text = Centered(Compose.Text(SearchText)).Named("txtContent");
        text.Fit = TextFit.Wrap;
        return Card(Header(Illustration(GameIcons.UnitTypes[UnitType.Scholar]), Mood.Good), text, Spinner());
    }
}

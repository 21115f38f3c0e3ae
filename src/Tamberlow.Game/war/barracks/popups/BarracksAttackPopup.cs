/*
 * Offers the choices open to an attacking army that has reached its target: three requirement
 * lines above a two-by-two grid of action buttons. Build wires only Close, so the opener attaches
 * the handlers of the four actions. EnableAll has to run before SetButton, since running it
 * afterwards would make the ruled-out actions usable again. SetMissionTips fills the requirement
 * lines and touches no button.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>What an arrived attack can do: thieve, conquer, raze or come home; the missions the army cannot run are not usable.</summary>
public sealed class BarracksAttackPopup : UIPopupBase
{
    public const string Template = "BarracksAttack";

    public Button Thieve { get; } = new Button("Thieve", ButtonKind.Primary, GameIcons.Thieve).Named("Thieve");
    public Button Conquer { get; } = new Button("Conquer", ButtonKind.Primary, GameIcons.Conquer).Named("Conquer");
    public Button Raze { get; } = new Button("Raze", ButtonKind.Danger, GameIcons.Raze).Named("Raze");
    public Button AbortMission { get; } = new Button("Recall", ButtonKind.Secondary, "return-arrow").Named("AbortMission");
    public Button CloseButton { get; } = new Button("Close", ButtonKind.Secondary).Named("Close");

    /// <summary>
    /// SetMissionTips fills these by position (0 thieving, 1 conquest, 2 razing), so moving an
    /// entry means changing its index there too.
    /// </summary>
    public readonly MissionSmallTip[] missionSmallTips =
    [
        new MissionSmallTip(GameIcons.Thieve, "Trinket find (needs a Scholar)"),
        new MissionSmallTip(GameIcons.Conquer, "Conquest (needs a Settler)"),
        new MissionSmallTip(GameIcons.Raze, "Razing (needs a Siege unit)"),
    ];

    protected override Widget Build()
    {
        CloseButton.Clicked += ClickClose;
        foreach (var b in new[] { Thieve, Conquer, Raze, AbortMission }) b.HAlign = Align.Stretch;
        return Card(Header(Illustration("crossed-swords")), Centered(Title("Your army has arrived")), Column([.. missionSmallTips]),
            Grid(2, Thieve, Conquer, Raze, AbortMission), Buttons(CloseButton));
    }

    /// <summary>Makes all four usable, as the popup service does when it opens the popup.</summary>
    public void EnableAll()
    {
        _ = Root;
        foreach (var b in new[] { Thieve, Conquer, Raze, AbortMission }) b.Enabled = true;
    }

    /// <summary>
    /// False for thieve, conquer or raze hands that button its reason, while true leaves it as it
    /// was; abort works the other way, true enabling it and false changing nothing. A later call
    /// with true therefore does not undo an earlier false.
    /// </summary>
    public void SetButton(bool thieve, bool conquer, bool raze, bool abort)
    {
        _ = Root;
        if (!thieve) Thieve.EnableUnless("This army cannot thieve here.");
        if (!conquer) Conquer.EnableUnless("Conquest needs a Settler in the army, the Conquest policy and a town that is not a capital.");
        if (!raze) Raze.EnableUnless("Razing needs a Siege unit in the army.");
        if (abort) AbortMission.Enabled = true;
    }

    public void SetMissionTips(uint thieveRate, bool conquer, bool raze, bool abort)
    {
        _ = Root;
        // A rate of 35 reads "35%" at full strength and 0 reads "0%" dimmed. A line with a figure
        // gets no tick; the two below pass null and show the tick once met.
        missionSmallTips[0].SetPass(thieveRate > 0, thieveRate.ToString(CultureInfo.InvariantCulture) + "%");
        missionSmallTips[1].SetPass(conquer, null);
        missionSmallTips[2].SetPass(raze, null);
    }

    public void ClickClose() => Close();
}

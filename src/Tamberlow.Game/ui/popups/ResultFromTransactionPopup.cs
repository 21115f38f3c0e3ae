using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The note that a chain action has finished: a title, a message and OK, which also closes it. A success wears the
/// green band and tick; the snack bar, which carries notices and failure texts, the same card in the neutral look; an
/// enemy's attack the same card in the alarm look.
/// </summary>
public sealed class ResultFromTransactionPopup : UIPopupBase
{
    public const string Template = "ResultFromTransactionPopup";

    /// <summary>The illustrations of the two looks.</summary>
    public const string SuccessIllustration = "check-mark", NoticeIllustration = "scroll-unfurled", EnemyIllustration = "crossed-swords";

    readonly Icon illustration = Illustration(SuccessIllustration);
    Widget? band;

    /// <summary>Whether the popup wears the success look.</summary>
    public bool Success { get; private set; } = true;

    public string IllustrationName => illustration.IconName;

    protected override Widget Build()
    {
        // Escape presses OK, so that what follows the note (a result, the next step) comes as after a press.
        var ok = Listed(this, new Button("OK") { AnswersEscape = true }.Named("ok"));
        ok.Clicked += Close;
        var heading = Heading(this, "title");
        // Most results come without a title: the message is then what the player reads first, in the title's type. Under
        // a title it is the body text that it is, as in every other popup.
        var message = Body(this, "message");
        var body = message.Style;
        var lead = Theme.Current.TitleText with { Size = PopupLook.ResultTextSize };
        AddShowListener(() => message.Style = heading.Text.Length == 0 ? lead : body);
        band = Header(illustration, Mood.Good);
        return Card(band, heading, message, Buttons(ok));
    }

    /// <summary>The snack bar's neutral look: a plain band with a notice's scroll instead of the green tick.</summary>
    public void AsNotice()
    {
        _ = Root;
        Success = false;
        SetMood(band!, Mood.Neutral);
        illustration.IconName = NoticeIllustration;
    }

    /// <summary>The alarm look of an enemy's attack: the red band with crossed swords.</summary>
    public void AsEnemy()
    {
        _ = Root;
        Success = false;
        SetMood(band!, Mood.Bad);
        illustration.IconName = EnemyIllustration;
    }
}

namespace Tamberlow;

/// <summary>The fade overlay's mediator: it hears the end of a fade, which nothing announces yet, and does nothing with it.</summary>
public sealed class FadingPanelMediator(FadingPanelView view) : Mediator(NAME, view)
{
    public new const string NAME = nameof(FadingPanelMediator);
    public const string FadingFinish = "FADING_FINISH";

    public override IList<string> ListNotificationInterests() => [FadingFinish];
}

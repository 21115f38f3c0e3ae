namespace Tamberlow;

/// <summary>The settings screen's outward link, test notice and the way to the graphics, guide and invite pages; the screen handles its own volume steps.</summary>
public sealed class GameSettingMediator : Mediator
{
    public new const string NAME = nameof(GameSettingMediator);

    public GameSettingMediator(GameSettingView view) : base(NAME, view)
    {
        view.PrivacyPolicyButton.Clicked += () => GuideLinks.Open(GuideLinks.PrivacyPolicy);
        view.OnActNotification = () => NotificationManager.Instance.SendTestNotification();
        view.GraphicsButton.Clicked += () => UIEvent.Send(FirstRunScreens.GraphicsEvent);
        view.GuideButton.Clicked += () => UIEvent.Send(FirstRunScreens.GuideEvent);
        view.InviteButton.Clicked += () => UIEvent.Send(FirstRunScreens.InviteEvent);
    }
}

namespace Tamberlow;

/// <summary>The settings screen's outward link and test notice; the screen handles its own volume and quality steps.</summary>
public sealed class GameSettingMediator : Mediator
{
    public new const string NAME = nameof(GameSettingMediator);

    public GameSettingMediator(GameSettingView view) : base(NAME, view)
    {
        view.PrivacyPolicyButton.Clicked += () => GameUi.Current?.Platform.OpenUrl(GameSettingView.PrivacyPolicyUrl);
        view.OnActNotification = () => NotificationManager.Instance.SendTestNotification();
    }
}

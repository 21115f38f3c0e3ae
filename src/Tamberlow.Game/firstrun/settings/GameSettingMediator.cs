namespace Tamberlow;

/// <summary>
/// The settings screen's volume steps (applied from the stored ones at once, each tap the next step, stored, set on the
/// mixer and counted), its outward link, test notice and the way to the graphics, guide and invite pages.
/// </summary>
public sealed class GameSettingMediator : Mediator
{
    public new const string NAME = nameof(GameSettingMediator);

    public GameSettingMediator(GameSettingView view) : base(NAME, view)
    {
        view.ShowVolumes(VolumeSteps.Apply(AudioManager.MusicVolume, VolumeSteps.Stored(AudioManager.MusicVolume)),
            VolumeSteps.Apply(AudioManager.UIVolume, VolumeSteps.Stored(AudioManager.UIVolume)));
        view.MusicButton.Clicked += () => view.ShowVolumes(VolumeSteps.Next(AudioManager.MusicVolume, view.musicIndex, "CHANGE_MUSIC_VOLUME"), view.volumeIndex);
        view.VolumeButton.Clicked += () => view.ShowVolumes(view.musicIndex, VolumeSteps.Next(AudioManager.UIVolume, view.volumeIndex, "CHANGE_SFX_VOLUME"));
        view.PrivacyPolicyButton.Clicked += () => GuideLinks.Open(GuideLinks.PrivacyPolicy);
        view.OnActNotification = () => NotificationManager.Instance.SendTestNotification();
        view.GraphicsButton.Clicked += () => UIEvent.Send(FirstRunScreens.GraphicsEvent);
        view.GuideButton.Clicked += () => UIEvent.Send(FirstRunScreens.GuideEvent);
        view.InviteButton.Clicked += () => UIEvent.Send(FirstRunScreens.InviteEvent);
    }
}

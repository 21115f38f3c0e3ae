namespace Tamberlow;

/// <summary>The enemy's warning: the music darkens at once and the enemy-attack notice comes a second later.</summary>
public sealed class TutorialRecruitResolveCommand : SimpleCommand
{
    public const string EnemyTitle = "Enemy attack!", EnemyText = "Raiders are riding on the village.";

    /// <summary>Seconds the notice stays up.</summary>
    public const float NoticeSeconds = 3;

    public override void Execute(INotification notification)
    {
        AudioManager.Instance.ChangeSound(PlaylistName.TutorialBGM, SoundName.SetAblaze);
        TimerManager.SetTimeout(1f, () =>
        {
            var notice = PopupManager.ShowEnemyAttackSnackBar(EnemyTitle, EnemyText);
            TimerManager.SetTimeout(NoticeSeconds, () => PopupManager.Hide(notice));
        });
    }
}

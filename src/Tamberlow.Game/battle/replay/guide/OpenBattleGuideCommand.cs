namespace Tamberlow;

/// <summary>Opens the battle guide over the screen that asks for it (the barracks).</summary>
public sealed class OpenBattleGuideCommand : SimpleCommand
{
    public const string NAME = "OPEN_BATTLE_GUIDE";

    public override void Execute(INotification notification) => Show();

    public static BattleGuidePopup? Show() => Open<BattleGuidePopup>(BattleGuidePopup.Template);

    public static BattleSystemGuidePopup? ShowSystemGuide() => Open<BattleSystemGuidePopup>(BattleSystemGuidePopup.Template);

    static T? Open<T>(string template) where T : Engine.Views.Popup, new()
    {
        var host = PopupManager.Host;
        if (!host.HasTemplate(template)) PopupManager.Add<T>(host, template);
        var popup = host.Create(template) as T;
        // Through the popup service, so that Back and Home see the guide and close it first.
        if (popup != null) PopupManager.Show(popup, addToPopupQueue: false);
        return popup;
    }
}

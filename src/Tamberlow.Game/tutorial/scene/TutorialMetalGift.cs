namespace Tamberlow;

/// <summary>The gift of metal in the story: the village receives it, and the bar and the recruit form show it.</summary>
public sealed class TutorialMetalGift : Mediator
{
    public new const string NAME = "TutorialMetalGift";

    public TutorialMetalGift() : base(NAME) { }

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.CreateMetal, TutorialSceneNames.GivingMetal];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == TutorialSceneNames.CreateMetal) (TB_Facade.GetProxy(TutorialConstProxy.NAME) as TutorialConstProxy)?.ProvideMetal();
        else SendNotification(TutorialSceneNames.UpdateOutsideResource);
    }
}

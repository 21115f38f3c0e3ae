namespace Tamberlow;

/// <summary>
/// The gift of metal in the story: its icon bobs on the overlay and the village receives it; then the icon flies to the
/// bar's metal counter, and the bar and the recruit form show the new amount once it lands.
/// </summary>
public sealed class TutorialMetalGift : Mediator
{
    public new const string NAME = "TutorialMetalGift";

    public TutorialMetalGift() : base(NAME) { }

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.CreateMetal, TutorialSceneNames.GivingMetal];

    static TutorialMainUI? Story => TutorialMainUI.Instance;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == TutorialSceneNames.CreateMetal)
        {
            Story?.Panel.TutorialProvideMetal();
            (TB_Facade.GetProxy(TutorialConstProxy.NAME) as TutorialConstProxy)?.ProvideMetal();
            return;
        }
        void Landed() => SendNotification(TutorialSceneNames.UpdateOutsideResource);
        if (Story is not { } story || story.OutsideUIView.icons.Count <= (int)ResourcesType.Metal) Landed();
        else
        {
            var counter = story.OutsideUIView.icons[(int)ResourcesType.Metal].ScreenRect;
            story.Panel.MetalFly(new(counter.MidX, counter.MidY), Landed);
        }
    }
}

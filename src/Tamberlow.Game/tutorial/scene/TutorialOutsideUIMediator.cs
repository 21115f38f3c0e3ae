namespace Tamberlow;

/// <summary>The story's resource bar: the village's name, free crest and six resources, read again whenever the story changes them.</summary>
public sealed class TutorialOutsideUIMediator : Mediator
{
    public new const string NAME = "TutorialOutsideUIMediator";

    readonly OutSideUIView view;

    public TutorialOutsideUIMediator(OutSideUIView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            view.UnitsInfoExpand(false);
            Reread();
        });
        view.AddShowFinishedListener(() => view.UnitsInfoExpand(true));
    }

    public override IList<string> ListNotificationInterests() => [TutorialSceneNames.UpdateOutsideResource];

    public override void HandleNotification(INotification notification) => Reread();

    void Reread()
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo) return;
        view.UpdateCityName(demo.City.CityName);
        // The village has no crest of its own: it wears the free one, as a new empire does, not an empty disc.
        view.SetCrestIcon(null);
        view.UpdateResources(demo.City.GetResources());
        view.UpdateUnits(demo.City);
    }
}

namespace Tamberlow;

/// <summary>
/// The tutorial: the guided steps of the real game on their overlay, and before the game the intro film and the story
/// played on the real screens with local demo data.
/// </summary>
public sealed class TutorialFeature : GameFeature
{
    public override IEnumerable<IProxy> CreateProxies() => [new TutorialProxy()];

    public override void AddViews(MainUI ui) => ui.Add(new TutorialPanelView());

    public override IEnumerable<MediatorEntry> LoginMediators => [new(TutorialPanelMediator.NAME, ui => new TutorialPanelMediator(ui.Require<TutorialPanelView>()))];
}

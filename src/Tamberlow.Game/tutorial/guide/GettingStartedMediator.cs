namespace Tamberlow;

/// <summary>
/// The getting-started pages and the guide: the first leads into the game from its last page, the second closes back
/// to the guide page of the settings.
/// </summary>
public sealed class GettingStartedMediator : Mediator
{
    public new const string NAME = nameof(GettingStartedMediator);

    /// <summary>The node of the pages after the planet's hints, and the event that leads there from anywhere.</summary>
    public const string BeginPanel = "GettingStartedBeginPanel", GoBeginPanel = "GoGettingStartedBeginPanel";

    /// <summary>The node of the guide beside the settings' guide page, and its event there.</summary>
    public const string GuidePanel = "GettingStartedGuidePanel", GoGuidePanel = "GoGettingStartedGuidePanel";

    public GettingStartedMediator(GettingStartedPanel begin, GettingStartedGuidePanel guide) : base(NAME, begin)
    {
        begin.OnBegin += () => GoToNode.GoTo(GoToNode.PlayerMainPanel);
        guide.OnClose += () => GraphManager.Instance?.GetGraph(GraphManager.GraphType.Main).Back();
    }
}

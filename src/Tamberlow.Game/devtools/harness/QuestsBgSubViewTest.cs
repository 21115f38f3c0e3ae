namespace Tamberlow;

/// <summary>The quests background driven by hand: culture, colour, tier and building group, and the view point.</summary>
public sealed class QuestsBgSubViewTest(QuestsBgView view)
{
    public Culture Culture { get; set; } = Culture.Standard;
    public Colors Color { get; set; } = Colors.Red;
    public ArchitectureLevel ArchitectureLevel { get; set; } = ArchitectureLevel.Lv1;
    public MilestoneView.PageType Group { get; private set; } = MilestoneView.PageType.DailyQuest;

    public void SwitchViewPoint() => view.SwitchViewPoint();

    public void SetArchitectureGroup(MilestoneView.PageType group)
    {
        Group = group;
        SwitchArchitecture();
    }

    /// <summary>The group's building in the current culture, colour and tier.</summary>
    public void SwitchArchitecture() => view.SwitchArchitecture(new QuestsBgView.PageOption(Culture, Color, ArchitectureLevel, QuestsBgView.PageBuilding[Group]));
}

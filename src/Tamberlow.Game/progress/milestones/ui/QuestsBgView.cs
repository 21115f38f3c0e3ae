using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The quests screen's backdrop, beside the frame: the main page shows the capital's emblem, and each quest page one of
/// its buildings (the city hall for the dailies, the barracks, the bank, the workshop) in the architecture the player
/// has equipped for it and at the tier of its level. A tap turns the view point.
/// </summary>
public sealed class QuestsBgView : FramedView
{
    /// <summary>The look of a page's building.</summary>
    public readonly record struct PageOption(Culture culture, Colors color, ArchitectureLevel level, ArchitectureType architectureType);

    public static readonly IReadOnlyDictionary<MilestoneView.PageType, ArchitectureType> PageBuilding = new Dictionary<MilestoneView.PageType, ArchitectureType>
    {
        [MilestoneView.PageType.DailyQuest] = ArchitectureType.CityHall,
        [MilestoneView.PageType.Military] = ArchitectureType.Barracks,
        [MilestoneView.PageType.Economic] = ArchitectureType.Bank,
        [MilestoneView.PageType.Development] = ArchitectureType.Workshop,
    };

    readonly ModelPreview preview = new ModelPreview { Elevation = 0.45f }.Named("model");
    readonly Dictionary<MilestoneView.PageType, PageOption> pageType2Option = PageBuilding.ToDictionary(p => p.Key, p => new PageOption(Culture.Standard, Colors.Tan, ArchitectureLevel.Lv1, p.Value));
    readonly Button turn = new Button("", ButtonKind.Secondary, GameIcons.Rebuild).Named("turn");
    readonly Icon home = new(MilestoneIcons.Quests, Theme.Current.OnNavy, size: PopupLook.IllustrationSize);
    int viewPoint;

    public QuestsBgView()
    {
        preview.Width = Length.Fill;
        preview.Height = Length.Fill;
        Turn(0);
        turn.Clicked += SwitchViewPoint;
    }

    /// <summary>The page shown last; none before the first.</summary>
    public MilestoneView.PageType? curPageType { get; private set; }

    /// <summary>The building drawn now with its look; none on the main page or when the culture has no model.</summary>
    public PageOption? Shown { get; private set; }

    public Mesh? Model { get => preview.Model; private set => preview.Model = value; }

    public PageOption OptionOf(MilestoneView.PageType page) => pageType2Option[page];

    protected override Widget Build()
    {
        // The emblem of the main page stands over the preview's backdrop, which would hide it.
        var scene = Stack(preview, home.Aligned(Align.Center, Align.Center), turn.Aligned(Align.End, Align.End)).Sized(Length.Fill, Length.Fill);
        var panel = Panel(scene);
        panel.Padding = 0;
        panel.ClipChildren = true;
        panel.Background = new Surface(Theme.Current.PreviewBackdrop, Theme.Current.Panel.Radius);
        panel.Width = Metrics.Quests.BackdropWidth;
        panel.Height = Metrics.Quests.BackdropHeight;
        panel.HAlign = Align.Start;
        panel.VAlign = Align.Center;
        panel.Margin = new Thickness(Metrics.Quests.BackdropMargin, 0, 0, 0);
        return panel;
    }

    protected override void Awake()
    {
        base.Awake();
        AddShowListener(UpdatePages);
    }

    /// <summary>The display tier of a building level.</summary>
    public static ArchitectureLevel ToArchitectureDisplayLevel(int level) => level switch
    {
        <= 0 => ArchitectureLevel.Lv0,
        < 10 => ArchitectureLevel.Lv1,
        < 20 => ArchitectureLevel.Lv2,
        _ => ArchitectureLevel.Lv3,
    };

    /// <summary>Takes each page's look from the equipped architectures and the capital's levels; a page without one keeps its look.</summary>
    public void UpdatePages()
    {
        var gallery = TB_Facade.GetProxy<WorkshopGalleryProxy>();
        var capital = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData();
        if (gallery == null || capital == null) return;
        UpdatePages(gallery.EquipedArchitectureTypeDatas, capital);
    }

    public void UpdatePages(IEnumerable<ArchitectureTypeData> equipped, CityData capital)
    {
        foreach (var record in equipped)
        {
            var page = PageBuilding.FirstOrDefault(p => p.Value == record.ArchitectureType).Key;
            if (!PageBuilding.TryGetValue(page, out var type) || type != record.ArchitectureType) continue;
            int level = type switch
            {
                ArchitectureType.CityHall => capital.HallLevel,
                ArchitectureType.Workshop => capital.WorkShopLevel,
                ArchitectureType.Bank => capital.BankLevel,
                _ => capital.BarrackLevel,
            };
            pageType2Option[page] = new PageOption(record.CityType, record.ArchitecturePaint, ToArchitectureDisplayLevel(level), record.ArchitectureType);
        }
    }

    /// <summary>Shows a page's building; showing the page shown last again does nothing.</summary>
    public void ShowSubView(MilestoneView.PageType page)
    {
        if (curPageType == page) return;
        curPageType = page;
        Turn(0);
        if (pageType2Option.TryGetValue(page, out var option)) SwitchArchitecture(option);
        else (Shown, Model) = (null, null);
        home.Visible = Model == null;
        turn.Visible = Model != null;
    }

    /// <summary>Draws that building in that look now, whatever page is shown.</summary>
    public void SwitchArchitecture(PageOption option)
    {
        int level = Math.Max((int)option.level, BuildingModels.MinLevel(option.architectureType));
        Model = ArchitectureModelDataManager.Build(option.architectureType, level, option.culture, option.color);
        Shown = Model == null ? null : option;
        home.Visible = Model == null;
        turn.Visible = Model != null;
    }

    /// <summary>The tap on the scene: the next of the view points around the building.</summary>
    public void SwitchViewPoint() => Turn((viewPoint + 1) % 3);

    void Turn(int point)
    {
        viewPoint = point;
        preview.Bearing = 0.6f + point * 2.1f;
    }

    public int ViewPoint => viewPoint;

}

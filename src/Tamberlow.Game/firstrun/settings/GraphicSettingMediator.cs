using Tamberlow.Engine.Core;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The graphics page's mediator, the one place where the quality is set: a level's button puts it in use, says it and reports it.</summary>
public sealed class GraphicSettingMediator : Mediator
{
    public new const string NAME = nameof(GraphicSettingMediator);

    public GraphicSettingMediator(GraphicSettingView view) : base(NAME, view)
    {
        for (int i = 0; i < view.QualityButtons.Count; i++)
        {
            int level = i;
            view.QualityButtons[i].Clicked += () => SetQuality(view, level);
        }
    }

    static void SetQuality(GraphicSettingView view, int level)
    {
        QualitySettings.Level = level;
        Log.Line("Graphics quality: " + QualitySettings.Current.Name);
        AnalyticsManager.Custom("CHANGE_GRAPHICS", "graphics_type", level);
        view.ShowQuality();
    }
}

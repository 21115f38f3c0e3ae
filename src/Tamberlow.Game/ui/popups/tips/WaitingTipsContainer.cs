using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The tips inside a waiting popup: each time the popup starts to show it shows a fresh tip and the illustration of its
/// category, and a tap on the tip shows the next one.
/// </summary>
public sealed class WaitingTipsContainer : Component
{
    public const string ObjectName = "WaitingTipsContainer";

    public required Button tipsButton { get; init; }

    public required Label tipsContent { get; init; }

    public required TipsData tips { get; init; }

    /// <summary>The category's illustration.</summary>
    public required Icon illustration { get; init; }

    TipType curType = TipType.GeneralTips;

    /// <summary>The illustration state now playing.</summary>
    public string AnimatorState { get; private set; } = nameof(TipType.GeneralTips);

    public TipType CurrentType => curType;

    protected override void Awake()
    {
        tipsButton.Clicked += NextTip;
        if (GameObject.Transform.Parent?.GameObject.GetComponent<UIPopup>() is { } popup)
            popup.Transition.ShowStarted += () =>
            {
                SetAnimationType((int)curType);
                NextTip();
            };
    }

    public void SetAnimationType(TipType type)
    {
        curType = type;
        SetAnimationType((int)type);
    }

    /// <summary>Plays the illustration of a category by number; an unknown number plays the general one.</summary>
    public void SetAnimationType(int type)
    {
        var category = Enum.IsDefined((TipType)type) ? (TipType)type : TipType.GeneralTips;
        AnimatorState = category.ToString();
        illustration.IconName = TipIllustrations.IconOf(category);
    }

    public void NextTip() => tipsContent.Text = tips.GetNextTip();
}

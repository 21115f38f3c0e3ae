using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The tips inside a waiting popup: each time the popup starts to show it shows a fresh tip and the illustration of its
/// category, and a tap on the tip shows the next one.
/// </summary>
public sealed class WaitingTipsContainer
{
    TipType curType = TipType.GeneralTips;

    public WaitingTipsContainer(Popup popup, Button tipsButton, Label tipsContent, TipsData tips, Icon illustration)
    {
        this.tipsButton = tipsButton;
        this.tipsContent = tipsContent;
        this.tips = tips;
        this.illustration = illustration;
        tipsButton.Clicked += NextTip;
        popup.AddShowListener(() =>
        {
            SetAnimationType((int)curType);
            NextTip();
        });
    }

    public readonly Button tipsButton;

    public readonly Label tipsContent;

    public readonly TipsData tips;

    /// <summary>The category's illustration.</summary>
    public readonly Icon illustration;

    /// <summary>The illustration now shown, by category name.</summary>
    public string AnimatorState { get; private set; } = nameof(TipType.GeneralTips);

    public TipType CurrentType => curType;

    public void SetAnimationType(TipType type)
    {
        curType = type;
        SetAnimationType((int)type);
    }

    /// <summary>Shows the illustration of a category by number; an unknown number shows the general one.</summary>
    public void SetAnimationType(int type)
    {
        var category = Enum.IsDefined((TipType)type) ? (TipType)type : TipType.GeneralTips;
        AnimatorState = category.ToString();
        illustration.IconName = TipIllustrations.IconOf(category);
    }

    public void NextTip() => tipsContent.Text = tips.GetNextTip();
}

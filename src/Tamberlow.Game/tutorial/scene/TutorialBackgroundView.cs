using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// What lies behind the story's frame: the village, or, while the attack's target is picked with the frame pulled
/// down, the raiders' camp across the valley, whose button is the target.
/// </summary>
public sealed class TutorialBackgroundView : UIViewBase
{
    public const string CampName = "Raiders' camp";

    readonly Button attackButton = new Button(CampName, ButtonKind.Danger, "crossed-swords").Named("attackButton");
    readonly Widget attack = new() { Visible = false };

    /// <summary>The camp was chosen as the target.</summary>
    public event Action? OnTarget;

    public Button AttackButton => attackButton;

    /// <summary>The raiders' camp and its target button show.</summary>
    public bool AttackShown => attack.Visible;

    protected override Widget Build()
    {
        attackButton.Clicked += OnTargetButtonDown;
        var camp = Panel(Icons.Ink("tower-flag", Theme.Current.IconDisc * 2).Aligned(Align.Center, Align.Start), Centered(Caption("Across the valley")), attackButton);
        camp.Width = Metrics.Tutorial.CampWidth;
        camp.HAlign = Align.Center;
        camp.VAlign = Align.Center;
        attack.Add(camp);
        attack.Width = attack.Height = Length.Fill;
        var page = Stack(attack);
        page.Width = page.Height = Length.Fill;
        return page;
    }

    static Label Centered(Label label)
    {
        label.HAlign = Align.Center;
        return label;
    }

    protected override void OnEnable() => GameUi.Place(this, GameUi.NameBarsLayer);

    protected override void OnDisable() => GameUi.Remove(this);

    /// <summary>Back to the village: the camp and its button go.</summary>
    public void SetVillage()
    {
        _ = Root;
        attack.Visible = false;
    }

    /// <summary>The raiders' camp with its target button.</summary>
    public void SetAttack()
    {
        _ = Root;
        attack.Visible = true;
    }

    /// <summary>The target was tapped: the story moves on and the pick is told.</summary>
    void OnTargetButtonDown()
    {
        TutorialMainUI.Instance?.Dialogue.NextDialogue();
        OnTarget?.Invoke();
    }
}

namespace Tamberlow;

/// <summary>
/// The game's attack target pick in the story: while it shows the frame is pulled down and the raiders' camp stands
/// behind it as the one target; the camp chosen, the attack form comes, and once the pick has gone the frame is up
/// again over the village. The pick has no way back: the story goes on only through its target.
/// </summary>
public sealed class TutorialBarracksAttackWhoMediator : Mediator
{
    public new const string NAME = "TutorialBarracksAttackWhoMediator";

    readonly BarrackAttackWhoView view;
    readonly TutorialBackgroundView background;
    readonly TB_UIDrawer? drawer;

    public TutorialBarracksAttackWhoMediator(BarrackAttackWhoView view, TutorialBackgroundView background, TB_UIDrawer? drawer) : base(NAME, view)
    {
        this.view = view;
        this.background = background;
        this.drawer = drawer;
        view.onActBack = null;
        view.AddShowListener(OnShow);
        view.AddHideFinishedListener(OnHidden);
        background.OnTarget += OnTarget;
    }

    static TutorialMainUI? Story => TutorialMainUI.Instance;

    void OnShow()
    {
        // A Back that leads nowhere is not offered.
        view.BackButton.Visible = false;
        if (Story is { } story) story.BackAction = null;
        drawer?.DisableGestureDetection();
        drawer?.Close();
        background.SetAttack();
    }

    void OnHidden()
    {
        drawer?.Open();
        background.SetVillage();
    }

    void OnTarget()
    {
        if (!view.IsShow() || view.IsHiding()) return;
        Story?.Open(Story.AttackView);
    }

    public override void OnRemove() => background.OnTarget -= OnTarget;
}

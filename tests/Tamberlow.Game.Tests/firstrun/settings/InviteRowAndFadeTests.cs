/*
 * Plays animations by hand: a test starts one, moves the shared tweener on by a chosen number of
 * seconds through Run, and reads heights, opacities and flags part way and after the end. The
 * part-way checks show that something really moves, and the later ones that it settles on its
 * exact goal. Tweener.Shared is static, so it is cleared before and after each test to keep a
 * leftover tween from running on in the next.
 */
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

/// <summary>The invite page's unfolding rows, the main level's fade overlay and the base panel, driven by the tweens' clock.</summary>
[Collection(AppStateCollection.Name)]
public sealed class InviteRowAndFadeTests : AppStateTest
{
    public InviteRowAndFadeTests() => Tweener.Shared.Clear();

    public override void Dispose()
    {
        Tweener.Shared.Clear();
        base.Dispose();
    }

    static void Run(float seconds) => Tweener.Shared.Tick(seconds);

    [Fact]
    public void A_row_counts_as_unfolded_only_after_its_slide_so_a_tap_during_the_unfolding_unfolds_it_again()
    {
        var row = new InviteFriendsItem("How?", "Like this.");
        Assert.False(row.isExpanded);
        Assert.Equal(Metrics.Invite.RowCollapsed, row.Height.Value, 3);

        row.Toggle();
        // Has to stay shorter than SlideSeconds, or the row would already be unfolded at the next
        // check.
        Run(0.1f);
        Assert.False(row.isExpanded);
        float halfway = row.Height.Value;
        Assert.InRange(halfway, Metrics.Invite.RowCollapsed + 0.01f, Metrics.Invite.RowExpanded - 0.01f);
        // Still marked folded: the tap unfolds again, from where the row stands.
        row.Toggle();
        // A full slide counted from the second tap; the extra 0.01 s carries the clock past the
        // end, where isExpanded changes.
        Run(InviteFriendsItem.SlideSeconds + 0.01f);
        Assert.True(row.isExpanded);
        Assert.Equal(Metrics.Invite.RowExpanded, row.Height.Value, 3);
        Assert.Contains(row.Descendants(), w => w.Name == "expandedUI" && w.Visible);

        row.Toggle();
        Run(InviteFriendsItem.SlideSeconds + 0.01f);
        Assert.False(row.isExpanded);
        Assert.Equal(Metrics.Invite.RowCollapsed, row.Height.Value, 3);
        Assert.Contains(row.Descendants(), w => w.Name == "collapsedUI" && w.Visible);
    }

    [Fact]
    public void Leaving_the_invite_page_folds_its_open_rows()
    {
        var view = new Engine.Scenes.GameObject("Invite", Engine.Scenes.SceneManager.Persistent).AddComponent(new InviteFriendsView());
        view.EngineView.Show(instant: true);
        view.Rows[0].Toggle();
        Run(1);
        Assert.True(view.Rows[0].isExpanded);
        view.EngineView.Hide(instant: true);
        // The page hides at once, but its rows fold by a slide, which needs time on the clock to
        // finish.
        Run(1);
        Assert.All(view.Rows, r => Assert.False(r.isExpanded));
    }

    [Fact]
    public void A_fade_catches_touches_only_while_it_runs_and_the_fade_out_ends_with_its_action()
    {
        var fade = new FadingPanelView();
        _ = fade.Root;
        Assert.False(fade.graphicRaycaster);

        fade.FadeIn();
        Assert.True(fade.graphicRaycaster);
        Assert.Equal(0, fade.Opacity);
        Run(fade.fadeDuration / 2);
        Assert.InRange(fade.Opacity, 0.01f, 0.99f);
        // With the half already run this makes one and a half durations, so the opacity must stop
        // at exactly 1 and not overshoot.
        Run(fade.fadeDuration);
        Assert.Equal(1, fade.Opacity);
        Assert.False(fade.graphicRaycaster);

        // A counter rather than a flag, so that an action run twice would show as well.
        int ended = 0;
        fade.FadeOut(() => ended++);
        Assert.True(fade.graphicRaycaster);
        Run(fade.fadeDuration / 2);
        Assert.Equal(0, ended);
        Run(fade.fadeDuration);
        Assert.Equal(1, ended);
        Assert.Equal(0, fade.Opacity);
        Assert.False(fade.graphicRaycaster);
    }

    [Fact]
    public void The_base_panel_rises_with_its_show_button_gone_and_its_close_button_lowers_it_again()
    {
        var view = new Engine.Scenes.GameObject("Base", Engine.Scenes.SceneManager.Persistent).AddComponent(new GameUIBasePanelView());
        // Adding the component also registers its mediator; switching the object off at the end
        // removes it again.
        Assert.NotNull(TB_Facade.GetMediator(GameUIBasePanelMediator.NAME));
        view.showPanelButton.Click();
        Assert.False(view.showPanelButton.Visible);
        Run(GameUIBasePanelView.MoveSeconds / 2);
        Assert.InRange(view.Share, 0.01f, GameUIBasePanelView.RaisedShare - 0.01f);
        Run(GameUIBasePanelView.MoveSeconds);
        Assert.Equal(GameUIBasePanelView.RaisedShare, view.Share, 3);

        view.closePanelButton.Click();
        // The show button is back as soon as close is clicked, before the panel has come down.
        Assert.True(view.showPanelButton.Visible);
        Run(GameUIBasePanelView.MoveSeconds + 0.1f);
        Assert.Equal(0, view.Share, 3);
        view.GameObject.SetActive(false);
        Assert.Null(TB_Facade.GetMediator(GameUIBasePanelMediator.NAME));
    }
}

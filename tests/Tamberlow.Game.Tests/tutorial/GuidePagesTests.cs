namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class GuidePagesTests : AppStateTest
{
    [Fact]
    public void Pages_turn_one_at_a_time_within_their_ends_and_ignore_input_while_moving()
    {
        var pages = new GuidePages(GettingStartedContent.Begin, 10, 100);
        // The first page: the previous arrow does not show and a right swipe changes nothing.
        Assert.False(pages.PreviousShown);
        pages.OnSwipeRight();
        Assert.Equal(0, pages.CurrentIndex);
        // Two quick presses move one page: the second comes while the strip moves.
        pages.OnRight();
        pages.OnRight();
        Assert.Equal(1, pages.CurrentIndex);
        Assert.True(pages.Moving);
        pages.Finish();
        Assert.Equal(1f / pages.maxIndex, pages.StripPosition, 3);
        for (int i = 0; i < 10; i++)
        {
            pages.OnSwipeLeft();
            pages.Finish();
        }
        Assert.Equal(pages.maxIndex, pages.CurrentIndex);
        Assert.False(pages.NextShown);
        Assert.True(pages.PreviousShown);
        pages.CurrentIndex = -5;
        Assert.Equal(0, pages.CurrentIndex);
    }
}

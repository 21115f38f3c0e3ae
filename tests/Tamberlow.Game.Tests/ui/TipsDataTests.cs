/*
 * Pins the order in which TipsData hands out its texts, in sequence and at random, down to lists
 * of one text and of none. Each GetNextTip call moves the reader on, so the asserts depend on the
 * order of the calls.
 */
namespace Tamberlow.Game.Tests;

public class TipsDataTests
{
    static readonly string[] Three = ["first", "second", "third"];

    [Fact]
    public void Sequential_tips_start_at_the_second_text_and_wrap()
    {
        var tips = new TipsData(Three, randomRead: false);
        string[] shown = [tips.GetNextTip(), tips.GetNextTip(), tips.GetNextTip(), tips.GetNextTip()];
        // Reading starts at index 1, goes on to 2, and wraps to 0.
        Assert.Equal(["second", "third", "first", "second"], shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Random_tips_never_repeat_and_never_open_with_the_first_text(int seed)
    {
        var tips = new TipsData(Three, randomRead: true, new Random(seed));
        var shown = Enumerable.Range(0, 300).Select(_ => tips.GetNextTip()).ToList();
        Assert.NotEqual("first", shown[0]);
        // Zipping the list with itself shifted by one pairs each tip with its successor, so only
        // immediate repeats fail.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(Three.Order(), shown.Distinct().Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_single_tip_is_always_that_tip_and_no_tips_give_an_empty_text(bool random)
    {
        var one = new TipsData(["only"], random);
        Assert.Equal(["only", "only", "only"], new[] { one.GetNextTip(), one.GetNextTip(), one.GetNextTip() });
        Assert.Equal("", new TipsData([], random).GetNextTip());
    }
}

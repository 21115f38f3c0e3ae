/*
 * Pins the order in which Descendants walks a widget tree, itself included.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public sealed class DescendantsTests
{
    static Widget W(string name, params Widget[] children) => new(children) { Name = name };

    [Fact]
    public void A_tree_is_walked_depth_first_each_widget_before_its_children_and_a_leaf_alone()
    {
        // Nested unevenly, so that d must wait for all of b's subtree, which a level-by-level walk
        // would not do.
        var root = W("root", W("a", W("b", W("c")), W("d")), W("e"), W("f", W("g", W("h"))));
        Assert.Equal(["root", "a", "b", "c", "d", "e", "f", "g", "h"], root.Descendants().Select(w => w.Name));
        Assert.Equal(["leaf"], W("leaf").Descendants().Select(w => w.Name));
    }
}

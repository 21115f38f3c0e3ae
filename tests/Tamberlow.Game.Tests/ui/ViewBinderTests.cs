/*
 * Checks how ViewBinder fills a registry from class to view by searching a GameObject tree. The
 * nested view classes include a base and a derived one, to show that matching goes by exact class.
 * Attach builds the tree, and the order in which objects are attached decides which of two equal
 * classes is found first.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class ViewBinderTests : AppStateTest
{
    class TrinketsView : UIBase;

    sealed class SellTrinketGalleryView : TrinketsView;

    sealed class MailView : UIBase;

    static T Attach<T>(GameObject parent, string name, T view, bool active = true) where T : UIBase
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent.Transform);
        o.SetActive(active);
        return o.AddComponent(view);
    }

    [Fact]
    public void Each_class_takes_the_first_view_of_exactly_its_class_inactive_ones_included()
    {
        var root = new GameObject("MainUI");
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        // This view sits under an inactive parent, yet it comes before LaterMail in the tree and
        // so must win.
        var deepMail = Attach(hidden, "DeepMail", new MailView());
        var gallery = Attach(root, "Gallery", new SellTrinketGalleryView());
        var laterMail = Attach(root, "LaterMail", new MailView());
        var trinkets = Attach(root, "Trinkets", new TrinketsView());

        var registry = new Dictionary<Type, UIBase>();
        ViewBinder.Bind(registry, root);

        Assert.Same(deepMail, registry[typeof(MailView)]);
        Assert.NotSame(laterMail, registry[typeof(MailView)]);
        // The gallery view derives from TrinketsView and comes earlier in the tree, so a match by
        // assignability would have returned it here.
        Assert.Same(trinkets, registry[typeof(TrinketsView)]);
        Assert.Same(gallery, registry[typeof(SellTrinketGalleryView)]);
        Assert.Contains(LogLines, l => l.StartsWith("BindUIView duration:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_class_whose_view_is_absent_keeps_its_entry()
    {
        var earlier = new MailView();
        var registry = new Dictionary<Type, UIBase> { [typeof(MailView)] = earlier };
        ViewBinder.Bind(registry, new GameObject("Empty"));
        // A search that finds nothing neither clears an existing entry nor adds an empty one.
        Assert.Same(earlier, registry[typeof(MailView)]);
        Assert.False(registry.ContainsKey(typeof(TrinketsView)));
    }
}

using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The icons that the game's texts inline with &lt;sprite=N&gt;: resources on their discs, buildings, units and the
/// policy marks. Numbers without an icon of their own show the help mark.
/// </summary>
public static class TextSprites
{
    static readonly Dictionary<int, (string Icon, Color? Disc)> table = new()
    {
        [0] = ("hourglass", null),
        [1] = ("hammer-nails", null),
        [2] = ("anvil", null),
        [3] = ("two-coins", null),
        [4] = ("scroll-unfurled", null),
        [6] = ("flying-flag", null),
        [7] = ("cycle", null),
        [17] = ("bank", null),
        [18] = ("warehouse", null),
        [19] = ("anvil", null),
        [20] = ("greek-temple", null),
        [22] = ("castle", null),
        [33] = ("mining", null),
        [34] = ("fishing-net", null),
        [36] = ("water-mill", null),
        [37] = ("herbs-bundle", null),
        [38] = ("circular-saw", null),
        [39] = ("field", null),
        [40] = ("wheat", null),
        [41] = ("holy-symbol", null),
        [50] = ("two-handed-sword", null),
        [52] = ("crossbow", null),
        [54] = ("mounted-knight", null),
        [64] = ("crossed-swords", null),
        [81] = ("tower-flag", null),
        [110] = ("wheat", Theme.Current.Disabled),
    };

    /// <summary>The six resources on their discs stand from this number on, in their order.</summary>
    const int FirstResource = 96;

    /// <summary>Fills the shared sprite table once; a table already filled is left as it is.</summary>
    public static void Install()
    {
        var sprites = IconLibrary.Shared.Sprites;
        if (sprites.Count > table.Keys.Max()) return;
        foreach (var r in Enum.GetValues<ResourcesType>())
            table[FirstResource + (int)r] = (SpritesPoolManager.GetIconResourceSmall(r) ?? "help", GameTheme.ResourceDisc(r));
        sprites.Clear();
        for (int i = 0; i <= table.Keys.Max(); i++) sprites.Add(table.TryGetValue(i, out var entry) ? entry : ("help", null));
    }
}

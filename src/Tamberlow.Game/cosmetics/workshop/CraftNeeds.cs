using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The trinkets a craft spends and whether the wallet holds each, its costs against the capital's, and the verdict.</summary>
public sealed record CraftNeeds((string Name, bool Held, TrinketData? Trinket)[] Trinkets, ulong Gold, bool GoldShort, ulong Inspiration, bool InspirationShort, ulong Seconds, bool CanCraft)
{
    /// <summary>
    /// The needs of a recipe with the named trinkets (a name listed twice needs two), against the wallet and the
    /// capital's gold and inspiration in whole units; with no recipe (the choice is not whole) nothing can be crafted.
    /// </summary>
    public static CraftNeeds Of(WorkshopCraftData? recipe, IReadOnlyList<string> trinkets, long gold, long inspiration)
    {
        var counts = WorkshopCraftData.Needs(trinkets);
        (string, bool, TrinketData?)[] slots = [.. trinkets.Where(n => n.Length > 0)
            .Select(n => (TrinketsDataManager.GetTrinketsData(n)?.GetTrinketName() ?? n, TrinketProxy.Held(n) >= (ulong)counts[n], TrinketsDataManager.GetTrinketsData(n)))];
        ulong goldCost = recipe?.goldCost ?? 0, inspirationCost = recipe?.inspirationCost ?? 0;
        bool goldShort = (ulong)Math.Max(gold, 0) < goldCost, inspirationShort = (ulong)Math.Max(inspiration, 0) < inspirationCost;
        bool can = recipe != null && slots.All(s => s.Item2) && !goldShort && !inspirationShort;
        return new CraftNeeds(slots, goldCost, goldShort, inspirationCost, inspirationShort, recipe?.timeCost ?? 0, can);
    }

    /// <summary>Why Craft is off while a piece is being made.</summary>
    public const string CraftingNow = "A piece is being crafted: collect it first.";

    /// <summary>Where the player finds trinkets, said with any that a craft lacks.</summary>
    public const string WhereTrinkets = "Trinkets are sold in the Shop and at the token market, and quests reward them.";

    /// <summary>Why the craft cannot go ahead, in the player's words; none when it can.</summary>
    public string? Why
    {
        get
        {
            if (CanCraft) return null;
            var missing = Trinkets.Where(t => !t.Held).Select(t => t.Name).Distinct().ToList();
            var lines = new List<string>();
            if (Trinkets.Length == 0) lines.Add("Choose a whole design first.");
            if (missing.Count > 0) lines.Add("Needs " + string.Join(" and ", missing) + ". " + WhereTrinkets);
            if (GoldShort) lines.Add("Needs " + Util.Amount(Gold) + " gold in your capital.");
            if (InspirationShort) lines.Add("Needs " + Util.Amount(Inspiration) + " inspiration in your capital.");
            return lines.Count > 0 ? string.Join(" ", lines) : "This design cannot be crafted.";
        }
    }

    /// <summary>A cost as the craft screens and the craft popup write it: "-250", red while the capital has less.</summary>
    public static void Cost(Label label, ulong amount, bool shortOf)
    {
        label.Text = "-" + Util.Amount(amount);
        label.Style = shortOf ? Theme.Current.AmountText.WithColor(Theme.Current.CannotAfford) : Theme.Current.AmountText;
    }
}

using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The disband popup with a generated army, the capacity that it frees and a random destination name, refreshed
/// once a second from 1 s after each showing.
/// </summary>
public sealed class BarracksDisbandConfirmPopupTest(BarracksDisbandConfirmPopup popup)
{
    const string Punctuation = "!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    readonly UnitDataTableProxy units = new();
    readonly Random random = GalleryFrames.SampleRandom();

    public int unitCost;

    Timer? refresh;

    /// <summary>Refreshes from each showing until the popup hides again, so showings do not pile up refreshes.</summary>
    public void Attach()
    {
        popup.AddShowListener(Test);
        popup.AddHideListener(() => TimerManager.ClearTimer(refresh));
    }

    /// <summary>A refresh 1 s from now and then every second.</summary>
    public void Test()
    {
        TimerManager.ClearTimer(refresh);
        refresh = TimerManager.SetInterval(0f, 0, 1000, false, null, TestUnitInfo);
    }

    public void TestUnitInfo()
    {
        var movement = BarrackViewTest.GenerateUnitMovementTest(BarrackViewTest.ItemState.Moving);
        var order = new SendMovementData { Units = [.. movement.units.Select(c => new BigInteger(c))], Duration = 0 };
        _ = popup.Root;
        popup.SetTexts(order, null);
        unitCost = (int)order.Units.Select((count, type) => units.GetData((UnitType)type).Size * count).Aggregate(BigInteger.Zero, (a, b) => a + b);
        popup.SetUnitCost(unitCost);
        popup.SetToCityName(GetRandomString(random, random.Next(1, 20), true, true, true, true, ""));
    }

    /// <summary>A random text of that length from the chosen character classes and the custom characters, each drawn alike.</summary>
    public static string GetRandomString(Random random, int length, bool useNum, bool useLow, bool useUpp, bool useSpe, string custom)
    {
        string alphabet = custom + (useNum ? "0123456789" : "") + (useLow ? "abcdefghijklmnopqrstuvwxyz" : "")
            + (useUpp ? "ABCDEFGHIJKLMNOPQRSTUVWXYZ" : "") + (useSpe ? Punctuation : "");
        var text = new System.Text.StringBuilder(length);
        for (int i = 0; i < length; i++) text.Append(alphabet[random.Next(alphabet.Length)]);
        return text.ToString();
    }
}

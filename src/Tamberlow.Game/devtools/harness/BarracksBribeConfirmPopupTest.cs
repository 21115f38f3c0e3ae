using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>Each showing of the bribe popup shows the next sample army with the next sample cost; after the seventh it starts again.</summary>
public static class BarracksBribeConfirmPopupTest
{
    static int infoIndex, goldIndex;

    public static void Attach(BarracksBribeConfirmPopup popup) => popup.AddShowListener(() => Test(popup));

    public static void Test(BarracksBribeConfirmPopup popup)
    {
        var armies = SampleArmies.Build();
        BigInteger[] costs = [0, 1, 90, 500, 5000, 5000000, BigInteger.Parse("5000000888888", CultureInfo.InvariantCulture)];
        if (infoIndex >= armies.Length) infoIndex = 0;
        if (goldIndex >= costs.Length) goldIndex = 0;
        popup.SetInfo(armies[infoIndex], costs[goldIndex]);
        infoIndex++;
        goldIndex++;
    }

    /// <summary>Back to the first sample: the gallery draws each page from the start.</summary>
    public static void Reset() => infoIndex = goldIndex = 0;
}

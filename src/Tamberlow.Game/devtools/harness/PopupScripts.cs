namespace Tamberlow;

/// <summary>The resolve popup of an arrived attack, one test case a showing: which of thieve, conquer and raze it allows, and the thieve rate.</summary>
public static class PopupScripts
{
    static readonly bool[] Thieve = [true];
    static readonly bool[] Conquer = [false, false, true, true];
    static readonly bool[] Raze = [false, true, false, true];
    static readonly uint[] Rate = [0, 50, 85, 100];

    public static int randomIdx;

    /// <summary>Fills the popup with case <see cref="randomIdx"/> and moves on to the next case.</summary>
    public static void ShowBarracksAttack(BarracksAttackPopup popup)
    {
        int k = randomIdx;
        _ = popup.Root;
        popup.EnableAll();
        popup.SetButton(Thieve[k % Thieve.Length], Conquer[k % Conquer.Length], Raze[k % Raze.Length], true);
        popup.SetMissionTips(Rate[k % Rate.Length], Conquer[k % Conquer.Length], Raze[k % Raze.Length], false);
        randomIdx++;
    }
}

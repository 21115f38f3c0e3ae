/*
 * Keeps the confirm shut, with the reason on it, until the Settler's pick has a count above 0.
 * SetCurrentCity caps that pick, and RefreshUI must follow a change of counts to open the confirm.
 */
namespace Tamberlow;

/// <summary>The settle form: the expedition's army, which must take the one Settler the form allows.</summary>
public sealed class SettlerChooseUnitsView : BarrackUnitsViewBase
{
    public const string NeedsSettler = "A Settler must go with the expedition: recruit one in the barracks.";

    public SettlerChooseUnitsView() : base(food: false) => ensureButton.EnableUnless(NeedsSettler);

    protected override string Heading => "Settle";
    protected override string EnsureText => "Settle";

    public override void ResetDisplay()
    {
        base.ResetDisplay();
        SetCurrentCity(CityDatas);
        ensureButton.EnableUnless(NeedsSettler);
    }

    public override void SetCurrentCity(CityData?[]? settlements)
    {
        // ResetDisplay hands on CityDatas as it stands; on null the limits stay as they were.
        if (settlements == null) return;
        base.SetCurrentCity(settlements);
        var settler = selection[(int)UnitType.Settler];
        // Set after the base call so the cap stands: 3 at hand gives 1, none gives 0.
        settler.SetTotallyNum(Math.Min(1, AtHand(settler)));
    }

    public override void RefreshUI()
    {
        base.RefreshUI();
        // Comes after the base refresh, so this test has the last word on the button.
        ensureButton.EnableUnless(selection[(int)UnitType.Settler].TroopNum > 0 ? null : NeedsSettler);
    }
}

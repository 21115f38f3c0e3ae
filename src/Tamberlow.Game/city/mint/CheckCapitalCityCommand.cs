using System.Globalization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Learns whether the wallet owns an empire, stores the capital and answers "CHECK_CAPITAL_CITY_CALLBACK". A check that
/// keeps failing shows an error whose try-again checks again, so the login never waits without end.
/// </summary>
public sealed class CheckCapitalCityCommand : SimpleCommand
{
    public const string Name = "CHECK_CAPITAL_CITY";
    public const string FailedText = "Your empire could not be read from the realm. Please check your connection and try again.";

    /// <summary>The last run, for callers that wait for it.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        // The check can take its ten attempts; the answer belongs to the facade that asked, not to one made since.
        var asker = TB_Facade.GetInstance();
        CapitalCheck check;
        try
        {
            check = await CitiesTownsUtility.CheckCapitalCity();
        }
        catch (Exception e)
        {
            Log.Error("The capital check failed", e);
            if (TB_Facade.GetInstance() != asker) return;
            PopupManager.ShowErrorPopup(FailedText, () => TB_Facade.SendNtf(Name), () => GameServices.Current.Quit());
            return;
        }
        if (TB_Facade.GetInstance() != asker) return;
        var proxy = TB_Facade.GetProxy<MyCitiesDataProxy>() ?? new MyCitiesDataProxy();
        proxy.SetCapitalIDs(check.WorldID, check.CapitalAmount, check.CapitalCityID, check.CapitalTileID, check.CapitalName);
        Log.Line("new worldID" + check.WorldID.ToString(CultureInfo.InvariantCulture));
        Log.Line("new tileID" + check.CapitalTileID.ToString(CultureInfo.InvariantCulture));
        SendNotification(Name + "_CALLBACK");
    }
}

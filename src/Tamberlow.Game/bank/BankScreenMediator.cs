using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The bank screen reads the vaults each time it is shown and after every harvest of the empire, applies the capital's
/// bank level to their locks, and collects them: the button stays off while the claim is on its way, and the shown gold
/// counts down only once the claim is mined. A failed claim reads the vaults again.
/// </summary>
public sealed class BankScreenMediator : Mediator
{
    public new const string NAME = nameof(BankScreenMediator);

    readonly BankScreenView view;

    public BankScreenMediator(BankScreenView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(() => SendNotification(TabletKeyboardMediator.HideWaitingCircle));
        view.HarvestPressed += OnHarvest;
    }

    public bool IsShow() => view.IsShow();

    public override IList<string> ListNotificationInterests() =>
        [BankNames.CheckBankBalanceAnswer, BankNames.CheckBankBalanceFailed, BankNames.HarvestBankGoldAnswer, HarvestResourcesAllCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case BankNames.CheckBankBalanceAnswer:
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                view.Claiming = false;
                view.RefreshUI((TB_Facade.GetProxy<BankProxy>()?.BankData ?? new BankData()).Copy());
                view.SetLv(TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.BankLevel ?? 0);
                TutorialManager.TriggerEvent(TriggerType.GetBankBalance, "");
                break;
            case BankNames.CheckBankBalanceFailed:
                // The vaults stay as last read; Collect is offered again, and its own read finds what stands.
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                view.Claiming = false;
                view.CheckHarvestButton();
                break;
            case BankNames.HarvestBankGoldAnswer:
                Log.Line($"Harvest Gold:{notification.Body}");
                TB_Facade.GetProxy<BankProxy>()?.Clear();
                view.Claiming = false;
                view.DoHarvestGold();
                break;
            case HarvestResourcesAllCommand.Callback when view.IsShow():
                RequestBalance();
                break;
        }
    }

    void OnShow()
    {
        view.EnterBankScreen();
        RequestBalance();
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
    }

    void RequestBalance()
    {
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        SendNotification(BankNames.CheckBankBalance, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }

    void OnHarvest()
    {
        if (view.Claiming || HarvestBankGoldCommand.InFlight) return;
        view.Claiming = true;
        view.CheckHarvestButton();
        SendNotification(BankNames.HarvestBankGold, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }
}

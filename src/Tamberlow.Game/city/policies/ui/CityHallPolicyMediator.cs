/*
 * Connects the policy list view to the proxies and commands. Showing the view empties it and loads
 * the group in CityHallController.curPolicyType; Refresh reads the policies, resources, points and
 * policy in progress together. The view's actEnact and actRescind open confirmation popups, whose
 * first action sends the matching command. Callbacks return through HandleNotification, which
 * redraws only while the view is shown, since the next showing loads everything again.
 */
using System.Globalization;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>The policy list: each showing lists the chosen group afresh; enacting or rescinding is confirmed first and refreshes the list when done.</summary>
public sealed class CityHallPolicyMediator : Mediator
{
    public new const string NAME = nameof(CityHallPolicyMediator);

    readonly CityHallPolicyView view;

    public CityHallPolicyMediator(CityHallPolicyView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // Init hides the details and empties the texts, so it has to run before Refresh, which
            // may show them again.
            view.Init(CityHallController.curPolicyType);
            Refresh(reset: true);
        });
        view.actEnact = ShowEnact;
        view.actRescind = ShowRescind;
        view.actOnSelPicture = id =>
        {
            if (PolicyProxy.IsTownPolicy(id)) TutorialManager.TriggerEvent(TriggerType.SelectPolicy, "Town");
        };
    }

    public Popup? popupEnact { get; private set; }

    public Popup? popupRescind { get; private set; }

    public override IList<string> ListNotificationInterests() =>
        [EnactPolicyCommand.Callback, RescindPolicyCommand.Callback, SyncMyCityResourcesCommand.Callback, CheckPolicyPointBalanceOrderCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        // The type of the body picks the path: a bool brings a full refresh when true, a resource
        // callback with another body hands over the resources alone, and a pair counts only if its
        // first part is true.
        if (notification.Body is bool done)
        {
            Log.Line("CityHallPolicyMediator " + notification.Name + ": " + done.ToString(CultureInfo.InvariantCulture));
            if (done && view.IsShow()) Refresh(reset: false);
        }
        else if (notification.Name == SyncMyCityResourcesCommand.Callback && view.IsShow()) view.RefreshResources(CapitalResources());
        // Points invested while the page is open (their deposit mined and read back) can pay for the policy shown.
        else if (notification.Body is ValueTuple<bool, bool>(true, _) && view.IsShow()) Refresh(reset: false);
    }

    /// <summary>
    /// Falls back to zeros when the capital is not known; the array still needs ResourceCount
    /// entries because the view indexes it by resource.
    /// </summary>
    static System.Numerics.BigInteger[] CapitalResources() =>
        TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData()?.GetResources() ?? new System.Numerics.BigInteger[CityData.ResourceCount];

    void Refresh(bool reset)
    {
        var policies = TB_Facade.GetProxy<PolicyProxy>();
        if (policies == null) return;
        view.RefreshData(policies.GetPolicyDatasByType(CityHallController.curPolicyType) ?? [], CapitalResources(), policies.GetPolicyPoint(),
            policies.GetPolicyIdInProgress(), reset);
    }

    void ShowEnact(PolicyData policy)
    {
        CityPopups.Ensure();
        // After the title come the points, the time and one entry per resource, the same order as
        // in ShowRescind; a missing or short cost list reads as 0.
        string[] texts =
        [
            "Enact\n" + PolicyLook.Name(policy) + "\nTraining?",
            "-" + Util.Amount(policy.EnactCost),
            Util.GetTimeString2((int)policy.TimeToEnact),
            .. Enumerable.Range(0, CityData.ResourceCount).Select(i => "-" + Util.Amount(policy.ResourcesToCost is { } c && i < c.Count ? c[i] : 0)),
        ];
        popupEnact = PopupManager.Show(PolicyConfirmPopup.EnactTemplate, texts, [PolicyLook.Icon(policy.PolicyID)],
            [() => SendNotification(EnactPolicyCommand.Name, policy.PolicyID), null]);
    }

    void ShowRescind(PolicyData policy)
    {
        CityPopups.Ensure();
        // Only the policy points are shown as coming back; each resource reads 0.
        string[] texts =
        [
            "Rescind\n" + PolicyLook.Name(policy) + "\nTraining?",
            "+" + Util.Amount(policy.EnactCost),
            Util.GetTimeString2((int)CityHallPictureItem.RescindSeconds),
            .. Enumerable.Repeat("0", CityData.ResourceCount),
        ];
        popupRescind = PopupManager.Show(PolicyConfirmPopup.RescindTemplate, texts, [PolicyLook.Icon(policy.PolicyID)],
            [() => SendNotification(RescindPolicyCommand.Name, policy.PolicyID), null]);
    }
}

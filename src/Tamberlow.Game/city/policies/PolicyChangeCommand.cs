using System.Globalization;

namespace Tamberlow;

/// <summary>
/// Starts enacting or rescinding a policy: refused unless the policy's enacted state is the one the change starts from,
/// then the transaction and the policy in progress read back, answered as "Name enacting." or "Name rescinding.".
/// </summary>
public abstract class PolicyChangeCommand(string name, string mark, string failedText, bool enactedBefore, string progress) : PolicyActionCommand
{
    protected override string Mark => mark;

    protected override string CallbackName => name + "_CALLBACK";

    protected override async Task<string?> Precondition(object? body) =>
        await CityHallController.Chain.IsPolicyEnacted(CityHallController.EmpireId, (PolicyIDs)body!) == enactedBefore ? null : failedText;

    protected override async Task<string?> Succeeded(object? body)
    {
        if (!await ReadInProgress()) return failedText;
        var id = (PolicyIDs)body!;
        PopupManager.ShowSuccessPopup("", string.Format(CultureInfo.InvariantCulture, "{0} {1}.", NameOf(id), progress));
        TB_Facade.SendNtf(CallbackName, true);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        Started(id);
        return null;
    }

    /// <summary>What follows a started change besides its answer; nothing by default.</summary>
    protected virtual void Started(PolicyIDs id) { }
}

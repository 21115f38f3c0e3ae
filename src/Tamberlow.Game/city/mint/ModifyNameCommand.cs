using Nethereum.Contracts;

namespace Tamberlow;

/// <summary>
/// Renames a settlement with a ready call record, as in "Changing Town name ..." and "Town name changed!"; a rename that
/// went through updates the places that keep the name.
/// </summary>
public abstract class ModifyNameCommand<TCall>(string name, string answerName, string kind, ContractType role) : OrderCommand<TCall>
    where TCall : FunctionMessage, new()
{
    protected override string? Mark => name;

    protected override string WaitingText(TCall body) => $"Changing {kind} name ...";

    protected override string? SuccessText(TCall body) => $"{kind} name changed!";

    /// <summary>What keeps the new name once the chain has it.</summary>
    protected abstract void Renamed(TCall call);

    protected override Task<Sent> Send(TCall body) => Transact(role, body);

    protected override void Answer(TCall body)
    {
        Renamed(body);
        SendNotification(answerName, body);
    }
}

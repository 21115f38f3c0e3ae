using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads whether the open wallet has given all its approvals and answers "_CALLBACK" with true or false, or with no
/// body when the read failed.
/// </summary>
public sealed class CheckApprovalsCommand : SimpleCommand
{
    public const string Name = "CHECK_APPROVALS";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    static async Task Run()
    {
        bool? approved;
        try
        {
            approved = await GameServices.Current.WalletApproved();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Line("Approval check failed: " + e.GetType().Name);
            approved = null;
        }
        TB_Facade.SendNtf(Callback, approved);
    }
}

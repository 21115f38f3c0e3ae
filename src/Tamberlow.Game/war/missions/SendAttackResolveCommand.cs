/*
 * Logs the movement id, leaves the sending to the base class, and answers with two notifications:
 * its own callback for the ended movement, then a request to read the taken unit capacity again.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>Ends an arrived attack; the capacity its units take is read again after it.</summary>
public sealed class SendAttackResolveCommand : EndMovementCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESOLVE_ATTACK";

    protected override string WaitingText(BigInteger _) => "Preparing for battle...";
    protected override string? SuccessText(BigInteger _) => "Battle finished!";
    protected override string NetworkFailureText(BigInteger _) => "Resolve attack fails.\nPlease check your network connection.";

    protected override Task<Sent> Send(BigInteger body)
    {
        Tamberlow.Engine.Core.Log.Line("movementID:" + body.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return base.Send(body);
    }

    protected override void Answer(BigInteger body)
    {
        SendNotification(SendAttackResolveCommand.Callback, body);
        // The body here is the capital's id as a BigInteger, not the movement id that the callback
        // before it carries.
        SendNotification(FirstSyncNames.CheckUnitCapacityTaken, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }
}

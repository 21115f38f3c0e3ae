namespace Tamberlow;

/// <summary>
/// An order of the city hall: one waiting text and tips for all, and a callback that answers a failure as well as a
/// success, so the screen never waits for an answer that does not come.
/// </summary>
public abstract class PolicyOrderCommand<TBody>(string mark, string callback, object failedBody) : OrderCommand<TBody>
{
    protected string AnswerName => callback;

    protected override string WaitingText(TBody body) => CityHallController.WaitingText;

    protected override TipType Tips => TipType.PolicyTips;

    protected override string? Mark => mark;

    protected override void Failed(TBody body) => SendNotification(callback, failedBody);

    protected static string NameOf(PolicyIDs id) => CityHallController.PolicyName(id);
}

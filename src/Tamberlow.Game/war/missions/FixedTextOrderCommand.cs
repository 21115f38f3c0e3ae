namespace Tamberlow;

/// <summary>A military order whose popups read the same on every run, so its texts and tips are given once.</summary>
public abstract class FixedTextOrderCommand<TBody>(string waitingText, TipType tips, string successText, string networkFailureText)
    : MissionCommand<TBody> where TBody : notnull
{
    protected override string WaitingText(TBody body) => waitingText;
    protected override TipType Tips => tips;
    protected override string? SuccessText(TBody body) => successText;
    protected override string NetworkFailureText(TBody body) => networkFailureText;
}

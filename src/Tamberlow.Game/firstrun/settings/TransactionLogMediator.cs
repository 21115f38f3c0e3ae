namespace Tamberlow;

/// <summary>The transaction-log page's Back: it goes back, and the page's next showing moves in from the bottom.</summary>
public sealed class TransactionLogMediator : Mediator
{
    public new const string NAME = nameof(TransactionLogMediator);

    public TransactionLogMediator(TransactionLogView view) : base(NAME, view) => view.back.Clicked += () =>
    {
        view.LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
        UIEvent.Back();
    };
}

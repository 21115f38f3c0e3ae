using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The recovery phrase of the account page behind a cover: the words show only after the player taps the cover.</summary>
public sealed class KeyViewProtected
{
    public MnemoField MnemoField { get; } = new();

    /// <summary>The cover laid over the phrase; a tap uncovers it.</summary>
    public Button keyView { get; } = new("Show my twelve words", ButtonKind.Secondary);

    Widget? words;

    public bool IsLocked => !(words?.Visible ?? false);

    public Widget Build()
    {
        words = MnemoField.Build();
        keyView.Width = Length.Fill;
        keyView.Clicked += UnLockMnemo;
        MnemoField.ShowMnemo(true);
        LockMnemo();
        return Compose.Column(keyView, words);
    }

    public void LockMnemo()
    {
        if (words != null) words.Visible = false;
        keyView.Visible = true;
    }

    public void UnLockMnemo()
    {
        if (words != null) words.Visible = true;
        keyView.Visible = false;
    }
}

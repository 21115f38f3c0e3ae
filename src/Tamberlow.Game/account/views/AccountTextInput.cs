using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A one-line input that tells when an edit ends: Enter, or the focus leaving it.</summary>
public sealed class AccountTextInput : TextInput
{
    public AccountTextInput(string placeholder) : base(placeholder)
    {
        Submitted += text => EditEnded?.Invoke(text);
        Width = Length.Fill;
        Height = Theme.Current.FieldHeight;
    }

    public event Action<string>? EditEnded;

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        if (!focused) EditEnded?.Invoke(Text);
    }
}

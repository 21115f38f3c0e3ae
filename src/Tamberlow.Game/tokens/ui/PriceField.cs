using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A price field that tells when editing ends: Enter, or the field losing the focus.</summary>
public sealed class PriceField : TextInput
{
    public PriceField() : base("Price in gold") { }

    public event Action<string>? EditEnded;

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        if (!focused) EditEnded?.Invoke(Text);
    }

    public void EndEdit() => EditEnded?.Invoke(Text);
}

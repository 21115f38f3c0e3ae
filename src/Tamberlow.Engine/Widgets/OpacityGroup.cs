namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A group drawn at one opacity as a whole, which can also stop its content taking input while it stays visible
/// (a fading panel, a locked form).
/// </summary>
public class OpacityGroup : Widget
{
    public OpacityGroup(params Widget[] children) : base(children) { }

    /// <summary>When false nothing in the group takes input, as if disabled, without being drawn faded.</summary>
    public bool Interactable
    {
        get => Enabled;
        set => Enabled = value;
    }

    protected override bool DimsWhenDisabled => false;
}

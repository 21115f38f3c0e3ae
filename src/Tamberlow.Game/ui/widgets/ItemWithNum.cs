using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A count badge; with auto-hide it is visible only for a count above zero.</summary>
public sealed class ItemWithNum(Badge? numObj = null)
{
    public readonly Badge numObj = numObj ?? new Badge(0, autoHide: false);

    public int Num { get; private set; }

    public bool autoHideWhenEqualZero { get; private set; }

    public void Init(int count, bool autoHide)
    {
        SetAutoHide(autoHide);
        SetNum(count);
    }

    // The kit's badge would show itself again for a positive count; without auto-hide the visibility is the screen's.
    public void SetAutoHide(bool autoHide) => autoHideWhenEqualZero = autoHide;

    public void SetNum(int count)
    {
        Num = count;
        bool visible = numObj.Visible;
        numObj.AutoHide = false;
        numObj.Count = count;
        numObj.Visible = autoHideWhenEqualZero ? count > 0 : visible;
    }

    /// <summary>Shows a text in place of the number; the count is kept.</summary>
    public void SetNum(string text) => numObj.SetText(text);
}

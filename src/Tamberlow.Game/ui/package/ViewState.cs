namespace Tamberlow;

/// <summary>Where a view or popup is in its show and hide cycle.</summary>
public enum ViewState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}

namespace Tamberlow;

/// <summary>Where a drawer is in its open and close cycle.</summary>
public enum DrawerVisibility
{
    Opened = 0,
    Closed = 1,
    Closing = 2,
    Opening = 3,
}

namespace Tamberlow;

/// <summary>What a drawer is starting to do, as told to <see cref="TB_UIDrawer.OnUIDrawerBehavior"/>.</summary>
public enum DrawerBehaviorKind
{
    Open,
    Close,
    Drag,
}

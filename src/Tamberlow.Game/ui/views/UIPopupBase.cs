using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// A popup of the game: its declaration and its own script in one object over the engine's popup, so that the popup
/// service and its callers reach both through one reference.
/// </summary>
public abstract class UIPopupBase : Popup
{
    /// <summary>The engine popup this script drives.</summary>
    protected Popup uiPopup => this;
}

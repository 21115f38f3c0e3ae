namespace Tamberlow;

/// <summary>The script on a popup object: it reaches the popup component of its own object.</summary>
public abstract class UIPopupBase : UIBase
{
    protected UIPopup? uiPopup;

    public UIPopup? Popup => uiPopup;

    protected override void Awake() => uiPopup = GameObject.GetComponent<UIPopup>();
}

namespace Tamberlow;

/// <summary>
/// The guided tutorial's trigger point. Screens call <see cref="TriggerEvent(TriggerType, string)"/> at the moments
/// a step may show; while no steps are loaded, a trigger shows nothing and is only announced to <see cref="Triggered"/>.
/// </summary>
public static class TutorialManager
{
    /// <summary>A tutorial step is on screen.</summary>
    public static bool isShow { get; set; }

    /// <summary>Every trigger that reached the trigger point while triggers are on and no step shows: type name and parameter.</summary>
    public static event Action<string, string>? Triggered;

    public static bool IsShow() => isShow;

    public static void TriggerEvent(TriggerType type, string param) => TriggerEvent(type.ToString(), param);

    public static void TriggerEvent(string type, string param)
    {
        if (!AppSettings.Instance.isTriggerTutorial || isShow) return;
        Triggered?.Invoke(type, param);
    }
}

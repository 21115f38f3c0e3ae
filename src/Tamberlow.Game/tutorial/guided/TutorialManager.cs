using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The guided tutorial's trigger point. Screens call <see cref="TriggerEvent(TriggerType, string)"/> at the moments a
/// step may show; the first unfinished step that the trigger shows and whose condition holds goes on the overlay, one
/// at a time. A trigger that comes while a step shows is dropped.
/// </summary>
public static class TutorialManager
{
    /// <summary>A tutorial step is on screen.</summary>
    public static bool isShow { get; internal set; }

    /// <summary>The trigger of the last step shown through <see cref="TriggerEvent(string, string)"/>; an auto-next step searches with it again.</summary>
    public static string lastTriggerType { get; private set; } = "";

    public static string lastTriggerParam { get; private set; } = "";

    /// <summary>Every trigger that reached the trigger point while triggers are on and no step shows: type name and parameter.</summary>
    public static event Action<string, string>? Triggered;

    public static bool IsShow() => isShow;

    static TutorialProxy? Proxy => TB_Facade.GetProxy(TutorialProxy.NAME) as TutorialProxy;

    public static void TriggerEvent(TriggerType type, string param) => TriggerEvent(type.ToString(), param);

    public static void TriggerEvent(string type, string param)
    {
        if (!AppSettings.Instance.isTriggerTutorial || isShow) return;
        Triggered?.Invoke(type, param);
        if (Proxy?.GetVaildTutorial(type, param) is not { } step) return;
        lastTriggerType = type;
        lastTriggerParam = param;
        Excute(step);
        TB_Facade.SendNtf(TB_UIDrawer.OpenedNotification);
        TB_Facade.SendNtf(TabletKeyboardMediator.DisablePad);
    }

    /// <summary>Shows a step by its id and number alone, whatever the settings and whatever shows (the story starts so).</summary>
    public static void TriggerEventPrecise(IDType id, int step) => Excute(new TutorialRGData(id, step));

    public static void Excute(TutorialRGData? step)
    {
        if (step == null) return;
        isShow = true;
        TB_Facade.SendNtf(TutorialNames.ShowTutorial, step);
        if (step.funcStart.Length > 0) DoFunction(step.funcStart);
    }

    /// <summary>The step's dialogue has ended: record it, hide, run its end function and, for an auto-next step, search again.</summary>
    public static void Complete(TutorialRGData? step)
    {
        if (step == null) return;
        if (AppSettings.Instance.isRecordTutorial && step.isRecord) Proxy?.CompleteStep(step.id, step.step);
        Hide();
        if (step.funcEnd.Length > 0) DoFunction(step.funcEnd);
        if (step.isAutoTriggerNext) Excute(Proxy?.GetVaildTutorial(lastTriggerType, lastTriggerParam));
    }

    /// <summary>
    /// The player put the step off: the page's guide closes at once, and the step with the steps that follow it on the
    /// same page are kept as met, so the page never walks the player through them again.
    /// </summary>
    public static void PutOff(TutorialRGData? step)
    {
        if (step != null && AppSettings.Instance.isRecordTutorial) Proxy?.CloseGuide(step);
        Hide();
    }

    /// <summary>Takes the step off the screen; harmless when repeated.</summary>
    public static void Hide()
    {
        isShow = false;
        TB_Facade.SendNtf(TutorialNames.HideTutorial);
        TB_Facade.SendNtf(TabletKeyboardMediator.EnablePad);
    }

    public static bool IsFinishedStep(IDType id, int step) => Proxy?.IsFinishedStep(id, step) ?? false;

    /// <summary>The named functions a step runs when it shows or ends; the features add theirs.</summary>
    public static readonly Dictionary<string, Action> Functions = [];

    public static void DoFunction(string name)
    {
        if (Functions.TryGetValue(name, out var function)) function();
        else Log.Line("Tutorial function not known: " + name);
    }
}

using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Plays the dialogue of one tutorial step: types each line, lights its controls, and moves on by taps, presses in a
/// lit control, its own timers or the code that acts on the story. Its state is read by the overlay that draws it;
/// time advances through <see cref="Tick"/>. When the last line is done it reports completion once.
/// </summary>
public sealed class DialoguePlay
{
    /// <summary>Letters typed a second.</summary>
    public const float LettersPerSecond = 55;

    /// <summary>Seconds the typed line waits before its end hooks run.</summary>
    public const float TextEndPause = 0.2f;

    public const string TapToContinue = "Tap to Continue";

    float typed, endPause, resumeIn, autoIn;
    bool autoArmed, continueShown;
    Action? textComplete;

    public DialoguePlayMode playMode { get; set; } = DialoguePlayMode.Auto;

    public TutorialRGData? curRGData { get; private set; }

    public TutorialPlayData? tutorialPlayData { get; private set; }

    public int textIndex { get; private set; }

    public TutorialTextData? curTextData { get; private set; }

    /// <summary>The line waits for a press in one of its lit controls.</summary>
    public bool needWaiting { get; private set; }

    /// <summary>The line is hidden and paused (it starts hidden, waits out its delay, or code paused it).</summary>
    public bool PauseHide { get; private set; }

    /// <summary>No dialogue shows.</summary>
    public bool DialogueHide { get; private set; } = true;

    /// <summary>The line's text with its line breaks, whole.</summary>
    public string curText { get; private set; } = "";

    public bool IsTextPlaying { get; private set; }

    /// <summary>Runs once when the dialogue ends.</summary>
    public Action? actComplete { get; set; }

    /// <summary>Runs when a step has no dialogue to play: the step is taken off the screen instead.</summary>
    public Action? actMissing { get; set; }

    /// <summary>What the label shows now: the typed part of the line.</summary>
    public string ShownText => IsTextPlaying ? Typed(curText, (int)typed) : curText;

    /// <summary>The arrow that says a tap moves on.</summary>
    public bool ArrowShown => !IsTextPlaying && curTextData is { CanClickNext: true } || !IsTextPlaying && playMode == DialoguePlayMode.Auto && !needWaiting && curTextData != null;

    /// <summary>The prompt under the first line of the story, held apart from the line's text.</summary>
    public string ContinueText => continueShown ? TapToContinue : "";

    public bool Visible => !DialogueHide && !PauseHide && curTextData != null;

    /// <summary>The ids of the controls the current line lights.</summary>
    public IReadOnlyList<string> Spotlights => Visible ? curTextData!.spotlights : [];

    public bool HasSpotLight() => curTextData is { spotlights.Count: > 0 };

    /// <summary>Touches outside the lit controls are blocked.</summary>
    public bool BlockRayCast => curTextData?.BlockRayCast ?? true;

    /// <summary>Starts the dialogue of a step from its first line; a step without a dialogue is logged and hidden.</summary>
    public void Refresh(TutorialRGData? step)
    {
        textIndex = 0;
        curRGData = step;
        continueShown = false;
        tutorialPlayData = step == null ? null : TutorialDialogueManager.GetPlayData(step.id, step.step);
        if (tutorialPlayData is not { textDatas.Count: > 0 })
        {
            Log.Error($"The tutorial step {step} has no dialogue to play.");
            curTextData = null;
            DialogueHide = true;
            actMissing?.Invoke();
            return;
        }
        DialogueHide = false;
        PauseHide = false;
        LoadDialogue(0);
        RefreshDialogue();
        if (step?.id == IDType.TutorialStory) textComplete += () => continueShown = true;
    }

    void LoadDialogue(int index)
    {
        curTextData = tutorialPlayData?.GetTextData(index);
        autoArmed = false;
    }

    void RefreshDialogue()
    {
        if (curTextData is not { } line) return;
        needWaiting = line.waitingMask;
        TB_Facade.SendNtf(TabletKeyboardMediator.DisableButtons);
        if (line.waitingMask) TB_Facade.SendNtf(TabletKeyboardMediator.DisableButtonsAndPad);
        SetText(line.text);
    }

    void SetText(string text)
    {
        curText = text.Replace("\\n", "\n", StringComparison.Ordinal);
        typed = 0;
        endPause = -1;
        IsTextPlaying = true;
    }

    /// <summary>
    /// One stage on: resume a paused line, else finish a line still typing, else (unless the line waits for its
    /// control) run its holes' own actions and enter the next line. True when something changed.
    /// </summary>
    public bool NextDialogue()
    {
        continueShown = false;
        if (DialogueHide || curTextData is not { } line) return false;
        if (PauseHide)
        {
            if (line.StartDelay > 0) resumeIn = line.StartDelay;
            else Resume();
            return true;
        }
        if (IsTextPlaying)
        {
            SetTextPlayEnd();
            return true;
        }
        if (line.spotlights.Count > 0 && line.waitingMask) return false;
        if (line.spotlights.Count > 0 && line.spotLightEvent == SpotLightEvent.Exit)
        {
            HideDialogue();
            return true;
        }
        StepNextTextData();
        return true;
    }

    /// <summary>
    /// A tap on the cover. A line still typing is only finished; then the mode's rule: Auto passes any line that does
    /// not wait for its control, Manual only a line that allows it.
    /// </summary>
    public void Tap()
    {
        if (curTextData is not { } line || DialogueHide) return;
        if (IsTextPlaying)
        {
            SetTextPlayEnd();
            return;
        }
        if (needWaiting || PauseHide) return;
        if (playMode == DialoguePlayMode.Manual && !line.CanClickNext) return;
        NextDialogue();
    }

    /// <summary>A lit control was pressed: a waiting line moves on, an Exit hole ends the dialogue (and only that).</summary>
    public void SpotlightClicked()
    {
        Log.Line("SpotLight Mask Clicked!");
        if (curTextData is not { } line || DialogueHide) return;
        if (line.spotLightEvent == SpotLightEvent.Exit) HideDialogue();
        else if (line.waitingMask) StepNextTextData();
    }

    /// <summary>Enters the next line whatever the current one waits for; past the last line the dialogue ends.</summary>
    public void StepNextTextData()
    {
        if (DialogueHide || tutorialPlayData == null) return;
        continueShown = false;
        textIndex++;
        if (textIndex < 0 || textIndex >= tutorialPlayData.textDatas.Count)
        {
            HideDialogue();
            return;
        }
        LoadDialogue(textIndex);
        RefreshDialogue();
        var line = curTextData!;
        line.startAction?.Invoke();
        if (DialogueHide || curTextData != line) return;
        textComplete += line.endAction;
        if (line.StartHide) PauseHideDialogue();
        else
        {
            PauseHide = false;
            if (line.StartDelay > 0)
            {
                PauseHideDialogue();
                resumeIn = line.StartDelay;
            }
        }
    }

    public void PauseHideDialogue() => PauseHide = true;

    public void ResumeShowDiogue()
    {
        PauseHide = false;
        resumeIn = 0;
    }

    void Resume()
    {
        ResumeShowDiogue();
        RefreshDialogue();
    }

    /// <summary>Ends the dialogue once: the overlay clears and the completion runs.</summary>
    public void HideDialogue() => End(complete: true);

    /// <summary>Ends the dialogue without completing its step (the step was put off).</summary>
    public void Abandon() => End(complete: false);

    void End(bool complete)
    {
        if (DialogueHide) return;
        DialogueHide = true;
        IsTextPlaying = false;
        curTextData = null;
        textComplete = null;
        needWaiting = false;
        continueShown = false;
        if (complete) actComplete?.Invoke();
        TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtons);
        TB_Facade.SendNtf(TabletKeyboardMediator.EnablePad);
        TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtonsAndPad);
    }

    /// <summary>Shows the whole line at once and runs what waits for its end.</summary>
    public void SetTextPlayEnd()
    {
        if (!IsTextPlaying) return;
        IsTextPlaying = false;
        endPause = -1;
        TextCompleted();
    }

    void TextCompleted()
    {
        var line = curTextData;
        var complete = textComplete;
        textComplete = null;
        complete?.Invoke();
        if (line == null || curTextData != line || DialogueHide) return;
        if (line.AnalyticEvent.Length > 0) AnalyticsTrigger.TriggerCustomEvent(line.AnalyticEvent);
        if (line.AutoPlay && textIndex > 0)
        {
            autoArmed = true;
            autoIn = line.AutoPlayDelay;
        }
    }

    public void Tick(float deltaTime)
    {
        if (DialogueHide) return;
        if (resumeIn > 0 && (resumeIn -= deltaTime) <= 0) Resume();
        if (PauseHide) return;
        if (IsTextPlaying)
        {
            if (endPause < 0)
            {
                typed += deltaTime * LettersPerSecond;
                if (Typed(curText, (int)typed).Length >= curText.Length) endPause = TextEndPause;
            }
            else if ((endPause -= deltaTime) <= 0)
            {
                IsTextPlaying = false;
                TextCompleted();
            }
            return;
        }
        if (autoArmed && (autoIn -= deltaTime) <= 0)
        {
            autoArmed = false;
            NextDialogue();
        }
    }

    /// <summary>The first letters of a text, counting a markup run ("&lt;…&gt;") as no letter, so a tag appears whole.</summary>
    public static string Typed(string text, int letters)
    {
        int i = 0, count = 0;
        while (i < text.Length && count < letters)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                i = close < 0 ? text.Length : close + 1;
                continue;
            }
            i++;
            count++;
        }
        while (i < text.Length && text[i] == '<')
        {
            int close = text.IndexOf('>', i);
            if (close < 0) break;
            i = close + 1;
        }
        return text[..i];
    }
}

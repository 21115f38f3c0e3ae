namespace Tamberlow;

/// <summary>The volume steps of the music and the interface sounds: stored in the preferences, set on the mixer, counted.</summary>
public static class VolumeSteps
{
    /// <summary>The stored step of a volume (0 when none is stored).</summary>
    public static int Stored(string key) => Preferences.Store.GetInt(key);

    /// <summary>Sets a volume's step on the mixer, which keeps it; a step outside the steps is held to the nearest.</summary>
    public static int Apply(string key, int step)
    {
        step = Math.Clamp(step, 0, GameSettingView.StepNames.Length - 1);
        AudioManager.Instance.SetMixer(key, step);
        return step;
    }

    /// <summary>The step after a volume's current one, past the last back to the first, applied and counted.</summary>
    public static int Next(string key, int step, string analyticsEvent)
    {
        int next = Apply(key, (step + 1) % GameSettingView.StepNames.Length);
        AnalyticsManager.Custom(analyticsEvent, "volume_type", next);
        return next;
    }
}

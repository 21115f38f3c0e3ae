/*
 * Assembles the start scene from game objects, one for each view plus a root that carries the
 * working components. The sequence component goes on last, because it is handed the views, the
 * logo player and the configuration check made before it.
 */
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>What the start scene holds: the logo behind everything, the warning, the three notices and the sequence that drives them.</summary>
public static class StartSceneContent
{
    public static EnterTheStartScene Build(Scene scene)
    {
        var logo = new GameObject(nameof(LogoView), scene).AddComponent<LogoView>();
        var warning = new GameObject(nameof(ErcWarningPanelView), scene).AddComponent<ErcWarningPanelView>();
        var update = new GameObject("PleaseUpdate", scene).AddComponent<PleaseUpdateView>();
        var review = new GameObject("PleaseUpdate In Review", scene).AddComponent<PleaseUpdateInReviewView>();
        var error = new GameObject("PleaseUpdateError", scene).AddComponent<PleaseUpdateErrorView>();
        var root = new GameObject(nameof(EnterTheStartScene), scene);
        var player = root.AddComponent<LogoPlayer>();
        player.clip = logo;
        // Only the method is handed over here, so building the scene synthesizes no clip.
        player.audioOutput = PlayJingle;
        var check = root.AddComponent<RemoteConfigCheck>();
        root.AddComponent<UpdateChecker>();
        // The sequence is added as a ready instance, so its references are set before the scene
        // first sees it.
        return root.AddComponent(new EnterTheStartScene
        {
            logoPlayer = player,
            ercWarningPanel = warning,
            remoteConfig = check,
            pleaseUpdate = update,
            pleaseUpdateInReview = review,
            pleaseUpdateError = error,
        });
    }

    const string SoundGroup = "Logo";

    /// <summary>The logo's rising chord, made once and kept with the sound groups.</summary>
    static void PlayJingle()
    {
        var audio = AudioManager.Instance;
        // The clip must be in the group before it is played below; on a later call TryAdd keeps
        // the clip already stored.
        audio.SoundGroups.TryAdd((SoundGroup, SoundGroup), ClipSynth.Jingle(SoundGroup, [(0, 0, 0.5), (7, 0.5, 0.5), (12, 1, 2), (16, 1, 2)], 120));
        audio.PlayGroupSound(SoundGroup, SoundGroup);
    }
}

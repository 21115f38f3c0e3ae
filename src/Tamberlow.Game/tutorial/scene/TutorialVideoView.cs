using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The intro: a short film drawn by the engine in real time (a village under the stars, riders on the hill, a call to
/// arms) with "Skip the film". It loads the story scene behind itself as it starts; at its end, or on that skip, it
/// hands over once: the story starts and the film fades away and leaves with its scene. "Skip the story" beside it
/// passes over the story too, as its last line does: to the main menu, with the story counted as done.
/// </summary>
public sealed class TutorialVideoView : UIViewBase
{
    /// <summary>Seconds the film plays, and seconds its fade takes.</summary>
    public const float Length = 12, FadeSeconds = 2;

    /// <summary>The film's captions, one a shot, in the order they show.</summary>
    public static readonly string[] Captions =
    [
        "Beyond the mountains lies a quiet village.",
        "Its people farm the valley and fear nothing.",
        "But riders gather on the hill tonight...",
        "The village needs a leader. It needs you.",
    ];

    static readonly string[] ShotIcons = [GameIcons.Town, GameIcons.Resources[ResourcesType.Food], GameIcons.UnitClasses[(int)UnitClass.Cavalry]!, GameIcons.Crown];

    readonly Icon picture = new(GameIcons.Town, Theme.Current.Title, size: Theme.Current.IconDisc * 4);
    readonly Label caption = new("", Theme.Current.LogoText with { Size = Theme.Current.TitleText.Size * 1.4f }) { Fit = TextFit.Wrap };
    readonly Button skip = new Button("Skip the film", ButtonKind.Secondary, "fast-forward-button").Named("skip");
    readonly Button skipStory = new Button("Skip the story", ButtonKind.Secondary).Named("skip-story");
    float time;

    /// <summary>The film is on screen; the story waits for it.</summary>
    public static bool Playing { get; private set; }

    /// <summary>The end has been handled (a second end or Skip does nothing more).</summary>
    public bool isEnded { get; private set; }

    public float Progress => Math.Clamp(time / Length, 0, 1);

    protected override Widget Build()
    {
        picture.HAlign = Align.Center;
        caption.TextAlign = Align.Center;
        caption.Width = Metrics.Tutorial.FilmWidth;
        caption.HAlign = Align.Center;
        skip.Clicked += () =>
        {
            if (!isEnded) Skipped?.Invoke();
            End();
        };
        skipStory.Clicked += SkipStory;
        var film = Column(picture, caption).Aligned(Align.Center, Align.Center);
        var corner = Row(skipStory, skip).Aligned(Align.End, Align.End);
        corner.Margin = new Thickness(Theme.Current.PanelPadding);
        return Stack(new Widget { Background = Theme.Current.Space, BlocksInput = true }, film, corner);
    }

    protected override void Awake()
    {
        Playing = true;
        SetTime(0);
    }

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.TutorialLayer);
        Root.SortOrder = 1;
        EngineView.Show(instant: true);
    }

    protected override void OnDisable()
    {
        Playing = false;
        GameUi.Remove(this);
    }

    // The story scene builds behind the film and waits for it.
    protected override void Start() => App.Instance.StartCoroutine(Preload());

    static IEnumerator<object?> Preload()
    {
        yield return null;
        if (SceneManager.GetSceneByName(GameScenes.TutorialScene) == null) _ = SceneManager.LoadSceneAsync(GameScenes.TutorialSceneIndex, LoadSceneMode.Additive);
    }

    protected override void Update(float deltaTime)
    {
        if (isEnded) return;
        SetTime(time + deltaTime);
        if (time >= Length) End();
    }

    /// <summary>Draws the film at a moment: each shot's picture and caption fade in and out in turn.</summary>
    public void SetTime(float seconds)
    {
        time = Math.Max(0, seconds);
        float shotLength = Length / Captions.Length;
        int shot = Math.Min((int)(time / shotLength), Captions.Length - 1);
        float within = (time - shot * shotLength) / shotLength;
        caption.Text = Captions[shot];
        picture.IconName = ShotIcons[shot];
        float alpha = Easing.Evaluate(Ease.InOutCubic, Math.Clamp(Math.Min(within, 1 - within) * 4, 0, 1));
        caption.Opacity = picture.Opacity = alpha;
        picture.Scale = 1 + within * 0.15f;
    }

    /// <summary>The end of the film, or Skip: the story starts once, and the film fades and unloads its scene.</summary>
    public void End()
    {
        if (isEnded) return;
        isEnded = true;
        Playing = false;
        skip.Enabled = skipStory.Enabled = false;
        Ended?.Invoke();
        Log.Line("The intro has ended");
        App.Instance.StartCoroutine(FadeAndUnload(this));
    }

    /// <summary>The player pressed Skip before the end.</summary>
    public event Action? Skipped;

    /// <summary>The film ended, watched through or skipped with Skip; once.</summary>
    public event Action? Ended;

    /// <summary>The player passed over the story as well as the film.</summary>
    public event Action? StorySkipped;

    /// <summary>
    /// Passes over the film and the story at once, for a player who has played before or only comes to meet friends.
    /// The film stays up until the main menu replaces both scenes, so the story never starts behind it.
    /// </summary>
    public void SkipStory()
    {
        if (isEnded) return;
        isEnded = true;
        skip.Enabled = skipStory.Enabled = false;
        Log.Line("The story before the game is skipped");
        StorySkipped?.Invoke();
    }

    // The fade follows the clock, not the frames: on a slow machine it takes its two seconds, not sixty frames.
    static IEnumerator<object?> FadeAndUnload(TutorialVideoView view)
    {
        double start = SceneManager.RealTime;
        for (double t = 0; t < FadeSeconds; t = SceneManager.RealTime - start)
        {
            view.Root.Opacity = 1 - (float)(t / FadeSeconds);
            view.Root.PassesPointer = true;
            yield return null;
        }
        if (SceneManager.GetSceneByName(GameScenes.TutorialVideoScene) != null) yield return SceneManager.UnloadSceneAsync(GameScenes.TutorialVideoScene);
    }
}

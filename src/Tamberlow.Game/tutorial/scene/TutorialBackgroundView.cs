using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// What lies behind the story's frame: one of three pictures, the young village, a forest, or the raiders' camp across
/// the valley, whose button is the attack's target. The picture is taller than the window and stands on its foot; at the
/// start it comes in lowered and slides up into place, and the story can lower it again and put it back.
/// </summary>
public sealed class TutorialBackgroundView : UIViewBase
{
    public const string CampName = "Raiders' camp";

    /// <summary>How much of the lowered picture's top stays above the window's top edge.</summary>
    public const float offset = 5.0f;

    /// <summary>Seconds the opening takes to slide the picture up into place.</summary>
    public const float OpeningSeconds = 2;

    /// <summary>The proportions the pictures are drawn in; the window is covered with them whatever its shape.</summary>
    public static readonly Vector2 PictureSize = Metrics.Tutorial.PictureSize;

    readonly Button attackButton = new Button(CampName, ButtonKind.Danger, "crossed-swords").Named("attackButton");
    readonly Widget attack = new() { Visible = false };
    readonly TutorialBackdrop inUseBG = new TutorialBackdrop().Named("inUseBG");
    readonly Cover cover;
    Tween? sliding;

    public TutorialBackgroundView() => cover = new Cover(inUseBG);

    /// <summary>The camp was chosen as the target.</summary>
    public event Action? OnTarget;

    public Button AttackButton => attackButton;

    /// <summary>The raiders' camp and its target button show.</summary>
    public bool AttackShown => attack.Visible;

    /// <summary>The picture shown now.</summary>
    public TutorialBackdrop.Picture Shown => inUseBG.Shown;

    /// <summary>How far below its place the picture is moved now.</summary>
    public float PictureY => inUseBG.Lowered;

    /// <summary>The picture's y in place, and how far the story lowers it: the picture's height less the window's, less the sliver that stays over the top.</summary>
    public float InitPosY => 0;

    public float posY => cover.Lowered;

    protected override Widget Build()
    {
        attackButton.Clicked += OnTargetButtonDown;
        var camp = Panel(Icons.Ink(GameIcons.Camp, Theme.Current.IconDisc * 2).Aligned(Align.Center, Align.Start), Centered(Caption("Across the valley")), attackButton);
        camp.Width = Metrics.Tutorial.CampWidth;
        camp.HAlign = Align.Center;
        camp.VAlign = Align.Center;
        attack.Add(camp);
        attack.Width = attack.Height = Length.Fill;
        var page = Stack(cover, attack);
        page.Width = page.Height = Length.Fill;
        return page;
    }

    static Label Centered(Label label)
    {
        label.HAlign = Align.Center;
        return label;
    }

    // A layer's 3D is drawn over everything else on it: the picture lies alone on the lowest layer, the camp and its
    // button on the one above.
    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.HudLayer);
        if (GameUi.Current is not { } ui || Root.Parent == null) return;
        cover.Parent?.Remove(cover);
        ui.Layer(GameUi.NameBarsLayer).Root.Add(cover);
    }

    protected override void OnDisable()
    {
        GameUi.Remove(this);
        cover.Parent?.Remove(cover);
    }

    protected override void Start() => StartCoroutine(WaitAndOpen());

    IEnumerator<object?> WaitAndOpen()
    {
        // The pictures are made while the film plays, so that the story's first frames do not wait for them.
        _ = Task.Run(TutorialBackdrop.Prepare);
        // The story's frame comes once the start-up is done and the film is over; the picture slides in with it.
        while (!StartUpTutorialSceneCommand.IsSetuped || TutorialVideoView.Playing) yield return new WaitForSeconds(0.1);
        Opening();
    }

    /// <summary>The picture comes in lowered, all but a sliver of its top below its place, and slides up over two seconds.</summary>
    public void Opening()
    {
        _ = Root;
        Place(1);
        sliding = WidgetTweens.For(inUseBG).To(1, 0, OpeningSeconds, Place, inUseBG);
        attack.Visible = false;
    }

    /// <summary>Moves the picture down by that share of the lowered distance (0 in place, 1 lowered).</summary>
    void Place(float share)
    {
        cover.Down = share;
        cover.Apply();
    }

    void Show(TutorialBackdrop.Picture picture, bool withTarget)
    {
        _ = Root;
        // An opening still sliding goes on from where it is.
        inUseBG.Shown = picture;
        Place(0);
        attack.Visible = withTarget;
    }

    public void SetVillage() => Show(TutorialBackdrop.Picture.Village, false);

    public void SetForest() => Show(TutorialBackdrop.Picture.Forest, false);

    /// <summary>The raiders' camp with its target button.</summary>
    public void SetAttack() => Show(TutorialBackdrop.Picture.Attack, true);

    public void MoveBGDown()
    {
        sliding?.Kill();
        Place(1);
    }

    public void MoveBGUp()
    {
        sliding?.Kill();
        Place(0);
    }

    /// <summary>The target was tapped: the story moves on and the pick is told.</summary>
    void OnTargetButtonDown()
    {
        TutorialMainUI.Instance?.Dialogue.NextDialogue();
        OnTarget?.Invoke();
    }

    /// <summary>
    /// Holds the picture over the whole window. The picture stands for one in the pictures' proportions covering the
    /// window with its foot on the window's foot; it is moved down by a share of that picture's lowered distance, which
    /// follows the window's size.
    /// </summary>
    sealed class Cover : Widget
    {
        readonly TutorialBackdrop picture;

        public Cover(TutorialBackdrop picture)
        {
            this.picture = picture;
            Width = Height = Length.Fill;
            ClipChildren = true;
            Add(picture);
        }

        public float Down { get; set; }

        public float Lowered { get; private set; }

        public void Apply() => picture.Lowered = Down * Lowered;

        protected override void ArrangeContent(Rect content)
        {
            base.ArrangeContent(content);
            var size = BGAutoScale.Scale(PictureSize, new Vector2(content.Width, content.Height));
            Lowered = MathF.Max(0, size.Y - content.Height - offset);
            Apply();
        }
    }
}

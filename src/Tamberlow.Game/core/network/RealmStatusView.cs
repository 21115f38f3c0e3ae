using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A strip at the foot of every screen while the realm cannot be reached, saying that the game tries again; once it
/// answers, the strip says so for a few seconds and goes. It takes no input, so nothing under it is kept from the player.
/// </summary>
public sealed class RealmStatusView : UIViewBase
{
    public const string LostText = "The realm cannot be reached. Trying again…";
    public const string BackText = "The realm is back.";

    /// <summary>How long the strip tells that the realm is back.</summary>
    public const float BackSeconds = 4;

    readonly Label message = new(LostText, Theme.Current.RowOnNavy);
    Widget strip = null!;
    bool lost;
    float backFor;

    protected override Widget Build()
    {
        // At the foot of the screen, where it covers no figure of the top bar.
        strip = Bar(message).Named("strip").Aligned(Align.Center, Align.End);
        strip.Margin = new Thickness(0, 0, 0, Theme.Current.Gap);
        strip.Visible = false;
        var root = Stack(strip);
        root.PassesPointer = true;
        return root;
    }

    public string Message => strip.Visible ? message.Text : "";

    /// <summary>Shows the realm as lost, or (after a loss) as back for <see cref="BackSeconds"/>.</summary>
    public void Show(bool reachable)
    {
        _ = Root;
        if (reachable == !lost) return;
        lost = !reachable;
        backFor = reachable ? BackSeconds : 0;
        message.Text = reachable ? BackText : LostText;
        strip.Visible = true;
    }

    protected override void OnEnable()
    {
        GameUi.Place(this, GameUi.StatusLayer);
        EngineView.Show(instant: true);
    }

    protected override void OnDisable() => GameUi.Remove(this);

    protected override void Update(float deltaTime)
    {
        Show(NetworkReachability.Reachable);
        if (lost || backFor <= 0) return;
        backFor -= deltaTime;
        if (backFor <= 0) strip.Visible = false;
    }
}

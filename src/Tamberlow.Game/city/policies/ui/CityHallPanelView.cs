/*
 * Turns the empire's policy points, deposit and thresholds into a plaque on which gold can be
 * previewed step by step before it is invested. Init puts the screen into its unloaded state; data
 * then come in through RefreshPoint, OnRefreshThreshold and RefreshInProgress. The bar, the tip
 * and the preview are worked out from depositGold, thresholdData and ownGold, with CalculateGold
 * turning an amount into a level. Awake wires the buttons, whose results leave through the Act
 * delegates, and Update drives the picture's countdown.
 */
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The city hall: the empire's policy points; the gold plaque, held to preview gold turned into points and confirmed
/// to invest it; the policy in progress with its countdown and resolve; and one tab per policy group.
/// </summary>
public sealed class CityHallPanelView : FramedView
{
    /// <summary>Gold (millionths) added to the preview per step of a held plaque: 5 gold.</summary>
    public static readonly BigInteger policyPointGoldAddSpeed = 5_000_000;

    /// <summary>The groups shown as tabs: tab i stands for group i + 1.</summary>
    public static readonly PolicyType[] Groups = [PolicyType.Strategy, PolicyType.Industry, PolicyType.Economy, PolicyType.Government, PolicyType.Doctrine];

    const long Million = 1_000_000;

    readonly MultiProgress progressPlaque = new();
    readonly ProgressBar plaqueBar = new() { Fill = null };
    readonly Label textPoint = Amount("0").Named("points");
    readonly Label textPointAdd = new Label("", Theme.Current.AmountText.WithColor(GameTheme.Ready)).Named("pointsAdd");
    readonly Label textNextTip = Caption("").Named("nextTip");
    readonly Button btnPlaque = new Button("Invest gold", ButtonKind.Secondary, GameIcons.Resources[ResourcesType.Gold]).Named("plaque");
    readonly Button btnGold = new Button("Add gold", ButtonKind.Secondary, GameIcons.Resources[ResourcesType.Gold]).Named("gold");
    readonly Button btnExchange = new Button("Invest", ButtonKind.Primary).Named("exchange");
    readonly Label objNonePictureDes = Caption("No policy is being enacted or rescinded. Choose one from a group below.");
    readonly Button[] btnTabs = [.. Groups.Select(g => new Button(g.ToString(), ButtonKind.Secondary).Named(g.ToString()))];
    bool collapsed = true;

    public CityHallPanelView()
    {
        // The bar mirrors progressPlaque: each redraw copies both fills over, so the other methods
        // change the progress object and leave the bar alone.
        progressPlaque.Redrawn += p =>
        {
            plaqueBar.Value = p.ExistFill;
            plaqueBar.Added = p.AddFill;
        };
    }

    public CityHallPictureTextItem picture { get; } = new();

    public BigInteger ownGold { get; set; }

    public int policyPoint { get; private set; }

    public int policyPointAdd { get; private set; }

    public int policyPointGoldCurLevel { get; private set; }

    public BigInteger policyPointGoldAdd { get; private set; }

    public BigInteger depositGold { get; private set; }

    /// <summary>
    /// Null from Init until OnRefreshThreshold is called; while it is null the plaque opens only
    /// during a tutorial and PreviewStep does nothing.
    /// </summary>
    public ThresholdData? thresholdData { get; private set; }

    public MultiProgress Progress => progressPlaque;

    public bool IsCollapsed => collapsed;

    /// <summary>What the chain-aligned now is; the chain clock by default.</summary>
    public Func<long> Clock { get; set; } = TimeHelper.GetCurrentUnixTimeSeconds;

    public Action<int>? ActTab;
    public Action<int, BigInteger>? ActExchange;
    public Action? ActReslove;

    protected override Widget Build()
    {
        plaqueBar.Width = Length.Fill;
        textNextTip.Width = Length.Fill;
        foreach (var b in new[] { btnGold, btnExchange, btnPlaque }) b.Sized(Length.Fill, Theme.Current.SmallButtonHeight);
        plaque = Column(plaqueBar, textNextTip, Row(btnGold, btnExchange));
        plaque.Visible = false;
        objNonePictureDes.Fit = TextFit.Wrap;
        objNonePictureDes.Width = Length.Fill;
        foreach (var t in btnTabs) t.Sized(Length.Fill, Theme.Current.SmallButtonHeight);
        var page = Panel(
            Title("City Hall"),
            PanelRow(new Icon("scroll-unfurled", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), Text("Policy points"), Spacer(), textPoint, textPointAdd),
            btnPlaque,
            plaque,
            picture.Root,
            objNonePictureDes,
            Spacer(),
            new TabRow(3, btnTabs));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    Widget plaque = new();

    protected override void Awake()
    {
        base.Awake();
        btnGold.ClickAfterHold = false;
        btnGold.Clicked += PreviewStep;
        btnGold.HeldRepeat += PreviewStep;
        btnExchange.Clicked += () => ActExchange?.Invoke(policyPointAdd, policyPointGoldAdd);
        btnPlaque.Clicked += () => SetPlaqueCollapse(!collapsed);
        picture.ActReslove = () => ActReslove?.Invoke();
        for (int i = 0; i < btnTabs.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so without it every
            // tab would send 6. As it is, the first tab sends 1 and the fifth sends 5.
            int tab = i;
            btnTabs[i].Clicked += () => ActTab?.Invoke(tab + 1);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    protected override void Update(float deltaTime)
    {
        // The countdown is given the absolute time from Clock, so skipping hidden frames loses
        // nothing: the next shown frame works out the time left afresh.
        if (!IsShow()) return;
        picture.UpdateProgress(Clock());
        // Until the thresholds are read a press could not open the plaque, so the button waits with the screen's data.
        btnPlaque.Enabled = !collapsed || thresholdData != null || TutorialManager.isShow;
    }

    public void Init()
    {
        textPoint.Text = "0";
        InitPoint();
        SetCurPictureEmpty();
        // PreviewStep caps the preview at this amount, so with 0 nothing can be previewed or
        // invested until the capital's gold has been set.
        ownGold = 0;
        // SetCurPictureEmpty has just shown this text; it is hidden again because whether a policy
        // is in progress is unknown until RefreshInProgress is called.
        objNonePictureDes.Visible = false;
        SetPlaqueCollapse(true);
        thresholdData = null;
    }

    void InitPoint()
    {
        progressPlaque.SetProgressExist(0, 0);
        progressPlaque.SetProgressAdd(0, 0);
        policyPointGoldCurLevel = 0;
        policyPointGoldAdd = 0;
        policyPointAdd = 0;
        textPointAdd.Text = "";
        textNextTip.Text = "";
        btnExchange.Enabled = false;
    }

    void SetCurPictureEmpty()
    {
        picture.SetData(null, false, Clock());
        objNonePictureDes.Visible = true;
    }

    /// <summary>
    /// Drops the preview first, since its level was counted from the old deposit; the new deposit
    /// is stored before RefreshThreshold, which reads it.
    /// </summary>
    public void RefreshPoint(int points, BigInteger deposit)
    {
        InitPoint();
        policyPoint = points;
        textPoint.Text = points.ToString(CultureInfo.InvariantCulture);
        depositGold = deposit;
        RefreshThreshold();
    }

    /// <summary>
    /// Thresholds and points can come in either order: each arrival calls RefreshThreshold, which
    /// returns early without a list and otherwise uses the deposit known so far.
    /// </summary>
    public void OnRefreshThreshold(ThresholdData data)
    {
        thresholdData = data;
        RefreshThreshold();
    }

    public void RefreshInProgress(PolicyData? policy)
    {
        objNonePictureDes.Visible = policy == null;
        if (policy == null) SetCurPictureEmpty();
        picture.SetData(policy, true, Clock());
        objNonePictureDes.Visible = policy == null;
    }

    /// <summary>The level a gold amount reaches on the threshold list, and the share of the way to the next one.</summary>
    public MultiProgress.ProgressAndLevel CalculateGold(BigInteger amount)
    {
        var list = thresholdData?.Thresholds ?? [];
        BigInteger prev = 0;
        // Finds the first threshold above the amount; its index is the level. With thresholds of
        // 0, 100 and 300 gold and an amount of 150, the loop stops at index 2: level 2, progress
        // (150 - 100) / (300 - 100) = 0.25. An amount equal to a threshold has passed it.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] > amount)
            {
                // Both differences are cut to whole gold before the float division. Thresholds
                // less than one gold apart give a span of 0, which is answered with 0 instead of
                // being divided by.
                var span = (list[i] - prev) / Million;
                float progress = span == 0 ? 0 : (float)((amount - prev) / Million) / (float)span;
                return new(progress, i);
            }
            prev = list[i];
        }
        return new(0, 0);
    }

    void RefreshThreshold()
    {
        if (thresholdData is not { Thresholds.Count: > 1 } data) return;
        var current = CalculateGold(depositGold);
        policyPointGoldCurLevel = current.level;
        progressPlaque.SetProgressExist(current);
        progressPlaque.SetProgressAdd(0, 0);
        textNextTip.Text = NextTipText(data.Thresholds[1] - depositGold);
    }

    static string NextTipText(BigInteger gold) => string.Format(CultureInfo.InvariantCulture, "(Next Point in {0} Gold)", Util.Amount(gold / Million));

    /// <summary>One step of a held plaque: 5 more gold previewed, never more than the capital holds.</summary>
    public void PreviewStep()
    {
        if (thresholdData is not { Thresholds.Count: > 1 } data) return;
        policyPointGoldAdd += policyPointGoldAddSpeed;
        // The last step is cut to what is owned: with 12 gold the preview goes 5, 10, 12 and stays
        // there.
        if (policyPointGoldAdd > ownGold) policyPointGoldAdd = ownGold;
        if (policyPointGoldAdd <= 0) return;
        btnExchange.Enabled = true;
        var reached = CalculateGold(policyPointGoldAdd + depositGold);
        policyPointAdd = reached.level - policyPointGoldCurLevel;
        textPointAdd.Text = policyPointAdd > 0 ? "+" + policyPointAdd.ToString(CultureInfo.InvariantCulture) : "";
        // The tip aims one threshold past those gained, capped at the last entry. With thresholds
        // of 0, 100 and 300 gold, 50 deposited and 60 previewed, the level goes from 1 to 2, so
        // one point is added and the tip shows 300 - 60 - 50 = 190.
        int next = Math.Min(policyPointAdd + 1, data.Thresholds.Count - 1);
        textNextTip.Text = NextTipText(data.Thresholds[next] - policyPointGoldAdd - depositGold);
        progressPlaque.SetProgressAdd(reached);
    }

    /// <summary>Closing always works and drops the preview; opening needs the thresholds, or a tutorial step on screen.</summary>
    public void SetPlaqueCollapse(bool collapse)
    {
        if (!collapse && thresholdData == null && !TutorialManager.isShow) return;
        collapsed = collapse;
        plaque.Visible = !collapse;
        btnPlaque.Text = collapse ? "Invest gold" : "Close";
        btnPlaque.IconName = collapse ? GameIcons.Resources[ResourcesType.Gold] : GameIcons.Close;
        if (!collapse) return;
        policyPointAdd = 0;
        textPointAdd.Text = "";
        policyPointGoldAdd = 0;
        btnExchange.Enabled = false;
        progressPlaque.SetProgressAdd(0, 0);
        // The tip may still count the dropped preview, so it is worked out again from the deposit
        // alone.
        RefreshThreshold();
    }
}

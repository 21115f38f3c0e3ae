/*
 * Shows one policy of a group at a time, picked by a carousel, and decides whether it can be
 * enacted or rescinded. Init empties the page; RefreshData then stores the policies, resources,
 * points and policy in progress as shared state and ends in OnRefreshPicture, which draws the
 * details. The carousel reaches OnRefreshPicture too, through onRefresh, and RefreshResources
 * redraws with new stocks. Selected joins the carousel's index to the data. Button clicks hand the
 * selected policy to actEnact or actRescind; nothing here changes a policy itself.
 */
using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The policies of one group as a carousel of pictures, with the selected policy's name, effects, costs and time,
/// and the button to enact it, or to rescind it when it is enacted. Nothing can be started while a policy is in progress.
/// </summary>
public sealed class CityHallPolicyView : FramedView
{
    /// <summary>
    /// Resources are held in millionths while costs are in whole units, so stocks are divided by
    /// this before the two are compared.
    /// </summary>
    const long Million = 1_000_000;

    static readonly CarouselAnchor[] Anchors =
    [
        new(new(-Metrics.CityHall.CarouselFar, 0), 0.5f, 0), new(new(-Metrics.CityHall.CarouselNear, 0), 0.7f, 1), new(new(0, 0), 1, 2),
        new(new(Metrics.CityHall.CarouselNear, 0), 0.7f, 1), new(new(Metrics.CityHall.CarouselFar, 0), 0.5f, 0),
    ];

    readonly Label textTitle = Title("");
    readonly Label textBookTitle = Text("").Named("policyName");
    readonly Label textKeyPoint = Text("").Named("keyPoint");
    readonly Label textDes = Caption("").Named("description");
    readonly ResourceChip[] textResourcesCost = [.. Enumerable.Range(0, CityData.ResourceCount).Select(r => new ResourceChip((ResourcesType)r))];
    readonly Label textPolicyPointCost = Amount("").Named("pointCost");
    readonly Label textTimeCost = Amount("").Named("timeCost");
    readonly Button btnEnact = new Button("Enact", ButtonKind.Primary).Named("enact");
    readonly Button btnRescind = new Button("Rescind", ButtonKind.Danger).Named("rescind");
    readonly Label imgBtnGlass = Caption("In progress").Named("cover");
    readonly Button left = new Button("", ButtonKind.Secondary, "plain-arrow").Named("left");
    readonly Button right = new Button("", ButtonKind.Secondary, "plain-arrow").Named("right");
    readonly Label empty = Caption("No policies of this group are on offer yet.");
    readonly PictureScrollList<PolicyData> pictureScrollList;
    Widget details = new();

    public CityHallPolicyView()
    {
        pictureScrollList = new(Anchors, Picture, visibleLength: 3);
        pictureScrollList.onRefresh = OnRefreshPicture;
    }

    public List<PolicyData> data { get; private set; } = [];

    /// <summary>
    /// Has to hold at least ResourceCount entries, since OnRefreshPicture indexes it once per cost
    /// chip.
    /// </summary>
    public BigInteger[] resources { get; private set; } = new BigInteger[CityData.ResourceCount];

    public BigInteger policyPoint { get; private set; }

    public PolicyIDs curProgressPolicyId { get; private set; }

    public Action<PolicyData>? actEnact, actRescind;
    public Action<PolicyIDs>? actOnSelPicture;

    public string TitleText => textTitle.Text;

    /// <summary>
    /// The index belongs to the carousel and is clamped in case it lies outside the present list:
    /// index 4 with three policies gives the third. An empty list gives null, which the callers
    /// test for.
    /// </summary>
    public PolicyData? Selected => data.Count == 0 ? null : data[Math.Clamp(pictureScrollList.index, 0, data.Count - 1)];

    public IReadOnlyList<ResourceChip> CostRows => textResourcesCost;

    public string TimeCost => textTimeCost.Text;

    protected override Widget Build()
    {
        foreach (var b in new[] { left, right }) b.Sized(Theme.Current.SmallButtonHeight * 1.2f, Theme.Current.SmallButtonHeight);
        foreach (var icon in left.Children.OfType<Icon>()) icon.Rotation = 90;
        foreach (var icon in right.Children.OfType<Icon>()) icon.Rotation = -90;
        var carousel = pictureScrollList.tsItemContainer;
        carousel.Sized(Length.Fill, Theme.Current.IconDisc * 2.4f);
        // Pictures beyond the nearest neighbours wait outside the visible band.
        carousel.ClipChildren = true;
        textBookTitle.TextAlign = Align.Center;
        textBookTitle.HAlign = Align.Stretch;
        foreach (var l in new[] { textKeyPoint, textDes })
        {
            l.Fit = TextFit.Wrap;
            l.Width = Length.Fill;
        }
        foreach (var b in new[] { btnEnact, btnRescind }) b.Width = Length.Fill;
        imgBtnGlass.HAlign = Align.Center;
        var costs = Grid(3, textResourcesCost);
        costs.HAlign = Align.Center;
        var points = Row(new Icon("scroll-unfurled", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), textPolicyPointCost,
            new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), textTimeCost);
        points.HAlign = Align.Center;
        details = Column(textBookTitle, textKeyPoint, textDes, costs, points, Spacer(), imgBtnGlass, btnEnact, btnRescind);
        details.Height = Length.Fill;
        empty.Fit = TextFit.Wrap;
        empty.Width = Length.Fill;
        var page = Panel(Row(new Icon("open-book", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.8f), textTitle), Row(left, carousel, right), empty, details);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        left.Clicked += pictureScrollList.OnLeft;
        right.Clicked += pictureScrollList.OnRight;
        // Selected is read at the moment of the click, so the handler acts on the policy chosen
        // then; with an empty list the click does nothing.
        btnEnact.Clicked += () =>
        {
            if (Selected is { } policy) actEnact?.Invoke(policy);
        };
        btnRescind.Clicked += () =>
        {
            if (Selected is { } policy) actRescind?.Invoke(policy);
        };
    }

    Widget Picture(PolicyData policy)
    {
        var root = new Widget();
        var item = new Icon(PolicyLook.Icon(policy.PolicyID), Theme.Current.OnNavy, GameTheme.IconBackdrop, Theme.Current.IconDisc * 2);
        // Full strength marks a policy that is active or in progress, half strength one that is
        // neither.
        item.Opacity = policy.PolicyStatus == PolicyStatus.Active || policy.PolicyID == curProgressPolicyId ? 1 : 0.5f;
        if (policy.PolicyID == curProgressPolicyId) item.Disc = GameTheme.InProgress;
        root.Add(item);
        root.Sized(Theme.Current.IconDisc * 2, Theme.Current.IconDisc * 2);
        return root;
    }

    /// <summary>The group's title; everything about a policy emptied until one is shown.</summary>
    public void Init(PolicyType group)
    {
        textTitle.Text = group == PolicyType.None ? "Policies" : group.ToString();
        textBookTitle.Text = textKeyPoint.Text = textDes.Text = textPolicyPointCost.Text = textTimeCost.Text = "";
        foreach (var cost in textResourcesCost) cost.Show("");
        // OnRefreshPicture brings back what the selected policy needs; for an empty group it
        // returns early and these stay hidden.
        btnEnact.Visible = btnRescind.Visible = imgBtnGlass.Visible = false;
        details.Visible = false;
        empty.Visible = false;
    }

    public void RefreshData(List<PolicyData> policies, BigInteger[] capitalResources, BigInteger points, PolicyIDs inProgress, bool reset)
    {
        data = policies;
        resources = capitalResources;
        policyPoint = points;
        curProgressPolicyId = inProgress;
        // The fields above are set first because Picture reads curProgressPolicyId when it builds
        // an item, and OnRefreshPicture, which the list can call through onRefresh, reads all
        // four.
        pictureScrollList.RefreshData(policies, reset);
        empty.Visible = policies.Count == 0;
        OnRefreshPicture();
    }

    public void RefreshResources(BigInteger[] capitalResources)
    {
        resources = capitalResources;
        OnRefreshPicture();
    }

    const string Busy = "Another policy is being enacted or rescinded: finish it first.";

    /// <summary>Draws the selected policy: its texts, what it costs (in the loss colour where the empire is short) and which button it offers.</summary>
    public void OnRefreshPicture()
    {
        if (Selected is not { } policy) return;
        details.Visible = true;
        if (string.IsNullOrEmpty(policy.PolicyName)) Tamberlow.Engine.Core.Log.Error("CityHallPolicy error (PolicyName null): " + policy.PolicyID);
        textBookTitle.Text = PolicyLook.Name(policy);
        // A policy without texts is logged and borrows those of INVALIDPOLICY; that entry has to
        // exist, as this lookup has no further fallback.
        if (!ConstStringPolicy.dic.TryGetValue(policy.PolicyID, out var texts))
        {
            Tamberlow.Engine.Core.Log.Error("CityHallPolicyView OnRefreshPicture error: " + policy.PolicyID);
            texts = ConstStringPolicy.dic[PolicyIDs.INVALIDPOLICY];
        }
        // The texts may spell a line break as a backslash and an n; it becomes a real one here.
        textKeyPoint.SetMarkup(texts.keyPoint.Replace("\\n", "\n", StringComparison.Ordinal));
        textDes.Text = string.IsNullOrEmpty(texts.des) ? "Description is coming soon" : texts.des;
        // One policy is enacted or rescinded at a time.
        bool busy = curProgressPolicyId != PolicyIDs.INVALIDPOLICY;
        // While busy, the buttons are locked for whichever policy is selected; the cover appears
        // only on the one in progress.
        bool thisOne = curProgressPolicyId == policy.PolicyID;
        imgBtnGlass.Visible = thisOne;
        if (policy.PolicyStatus == PolicyStatus.Active)
        {
            // Rescinding is shown as costing no resources and returning the points, hence the
            // zeros here and the plus sign below.
            foreach (var cost in textResourcesCost) cost.Show("0");
            textPolicyPointCost.Text = "+" + Util.Amount(policy.EnactCost);
            // Set back to the plain style, because drawing a policy that is not active may have
            // left the loss colour on the label.
            textPolicyPointCost.Style = Theme.Current.AmountText;
            textTimeCost.Text = Util.GetTimeString2((int)CityHallPictureItem.RescindSeconds);
            btnEnact.Visible = false;
            btnRescind.Visible = true;
            btnRescind.EnableUnless(busy ? Busy : null);
        }
        else
        {
            bool blocked = policy.ResourcesToCost == null;
            var lacking = new List<string>();
            if (blocked) Tamberlow.Engine.Core.Log.Error("CityHallPolicy error (ResourcesToCost null): " + policy.PolicyID);
            for (int i = 0; i < textResourcesCost.Length; i++)
            {
                // A missing or shorter list counts as 0 for the resources it leaves out.
                var cost = policy.ResourcesToCost is { } list && i < list.Count ? list[i] : 0;
                // The division drops the fraction: a stock of 99,900,000 counts as 99 and is short
                // for a cost of 100.
                bool short_ = cost > resources[i] / Million;
                blocked |= short_;
                if (short_) lacking.Add(((ResourcesType)i).ToString().ToLowerInvariant());
                textResourcesCost[i].Show("-" + Util.Amount(cost), short_);
            }
            bool shortOfPoints = policy.EnactCost > policyPoint;
            blocked |= shortOfPoints;
            textPolicyPointCost.Text = "-" + Util.Amount(policy.EnactCost);
            textPolicyPointCost.Style = shortOfPoints ? Theme.Current.AmountText.WithColor(Theme.Current.CannotAfford) : Theme.Current.AmountText;
            textTimeCost.Text = Util.GetTimeString2((int)policy.TimeToEnact);
            btnEnact.Visible = true;
            btnRescind.Visible = false;
            if (shortOfPoints) lacking.Add("policy points");
            // The reasons have a rank: a policy in progress first, then shortages, then a missing
            // cost list; null stands for no objection. Being short of gold and points gives "Not
            // enough gold and policy points." The last message is reached only for a missing cost
            // list, since each shortage that sets blocked also adds to lacking.
            btnEnact.EnableUnless(busy ? Busy : lacking.Count > 0 ? "Not enough " + string.Join(" and ", lacking) + "." : blocked ? "This policy cannot be enacted now." : null);
        }
        // Called on each redraw, not just on a new choice, so a listener can hear the same policy
        // again after a refresh of the resources.
        actOnSelPicture?.Invoke(policy.PolicyID);
    }
}

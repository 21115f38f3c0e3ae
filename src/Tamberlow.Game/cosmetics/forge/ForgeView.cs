using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The forge: the number of jobs with what they cost, the pieces of wood and stone they drop on the ramps, the
/// furnace they are pushed into once the jobs are accepted, and the slot with the queue's progress, the fire of the
/// current job, the metal ready out of the metal queued and the collect button.
/// </summary>
public sealed class ForgeView : FramedView
{
    public enum ForgeStatus { Normal, Forging, Harvesting }

    readonly SelectionItemIcon selector = new(ForgeLook.MetalPerJob) { Name = "selector" };
    readonly Label wood = Amount("0").Named("wood");
    readonly Label stone = Amount("0").Named("stone");
    readonly ForgeStage stage = new();
    readonly Button forge = new Button("Smelt", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Metal]).Named("Smelt");
    readonly ProgressBar fill = new() { Name = "fill" };
    readonly Label left = Text("").Named("left");
    readonly Label ready = Amount("0/0").Named("progress");
    readonly Icon[] readyIcons = [Icons.Ink("hourglass", Theme.Current.IconDisc).Named("running"), Icons.Resource(ResourcesType.Metal, Theme.Current.IconDisc).Named("ready")];
    readonly Button collect = new Button("Collect", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Metal]).Named("Collect");
    readonly Widget completed;
    readonly List<ForgeBody> stoneObjects = [], woodObjects = [];
    readonly Random random;
    bool controls = true, ended, fireGrown, pending;
    float guard = -1, reenable = -1, sparkLeft, fireGrowth = 1, flightAge = -1, flightWait = -1, fillTarget;
    Widget? flightTarget;
    Icon? flyer;
    Rect flightFrom;
    Action? afterFlight;

    public ForgeView() : this(new Random()) { }

    /// <summary>A forge whose pieces fall from the places <paramref name="random"/> picks.</summary>
    public ForgeView(Random random)
    {
        this.random = random;
        completed = Row(readyIcons[0], readyIcons[1], ready).Named("completed");
        stage.OnFrame = Step;
        stage.World.Entered += Arrived;
        selector.OnValueChanged += RefreshCost;
        forge.Clicked += OnForge;
        collect.Clicked += OnHarvest;
    }

    public Action<int>? ActForge { get; set; }
    public Action? ActHarvest { get; set; }

    public ForgeStatus forgeStatus { get; private set; }
    public ForgeData data { get; private set; } = new();
    public int resourcesMax { get; private set; }
    public FireStatus fireStatus { get; private set; }

    public SelectionItemIcon Selector => selector;
    public ForgeStage Stage => stage;
    public Button SmeltButton => forge;
    public Button CollectButton => collect;
    public string WoodText => wood.Text;
    public string StoneText => stone.Text;
    public string ProgressText => ready.Text;
    public string LeftText => left.Text;
    public float Fill => fill.Value;
    public int StonePieces => stoneObjects.Count(p => !p.Gone);
    public int WoodPieces => woodObjects.Count(p => !p.Gone);
    public bool ControlsOn => controls;

    /// <summary>The collected metal's icon is on its way to the counter.</summary>
    public bool Flying => flyer != null;

    public int JobLimit => ForgeRules.JobLimit(data, resourcesMax);

    protected override Widget Build()
    {
        float button = Theme.Current.ButtonHeight;
        forge.Width = collect.Width = Length.Fill;
        // The smelt button's place stays while it is hidden, so the collect button does not move.
        var forgePlace = Stack(forge).Sized(Length.Fill, button);
        var costs = Row(new ResourceAmount(ResourcesType.Wood, wood), new ResourceAmount(ResourcesType.Stone, stone));
        costs.VAlign = Align.Center;
        var choice = Row(selector, Spacer().Sized(Length.Fill, 1), costs).Sized(Length.Fill, button);
        completed.Width = Length.Auto;
        var slot = PanelRow(fill, left, completed).Sized(Length.Fill, Theme.Current.RowHeight);
        fill.VAlign = left.VAlign = completed.VAlign = Align.Center;
        stage.Height = Length.Fill;
        var page = Panel(
            Title("Forge"),
            Caption("Each job smelts wood and stone into metal; jobs run one after another."),
            choice,
            stage,
            slot,
            Row(forgePlace, collect).Sized(Length.Fill, button));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init(true);
    }

    protected override void OnDisable()
    {
        ClearPieces();
        sparkLeft = 0;
        stage.SparkShown = false;
        EndFlight();
        guard = reenable = -1;
        pending = false;
        data = new ForgeData();
        base.OnDisable();
    }

    /// <summary>Back to the resting state; with clearing the forge state is emptied and every control turned off.</summary>
    public void Init(bool clearing)
    {
        _ = Root;
        if (clearing)
        {
            data = new ForgeData();
            resourcesMax = 0;
        }
        forgeStatus = ForgeStatus.Normal;
        ClearPieces();
        stage.GateClosed = true;
        forge.Visible = true;
        selector.Init(JobLimit);
        RefreshCost();
        if (clearing)
        {
            fireGrown = false;
            completed.Visible = false;
        }
        sparkLeft = 0;
        stage.SparkShown = false;
        SetFire(FireStatus.None);
        if (clearing) SetControls(false);
        else controls = true;
    }

    void ClearPieces()
    {
        stage.ClearPieces();
        stoneObjects.Clear();
        woodObjects.Clear();
    }

    /// <summary>Why the forge's buttons are off while an order of it is on its way.</summary>
    const string Busy = "Wait for the forge's answer.";

    void SetControls(bool on)
    {
        controls = on;
        selector.SetButtonsInteractable(on);
        if (!on)
        {
            forge.EnableUnless(Busy);
            collect.EnableUnless(Busy);
        }
    }

    /// <summary>Fresh forge data and the jobs the resources pay for.</summary>
    public void RefreshUI(ForgeData forgeData, int payable)
    {
        _ = Root;
        data = forgeData;
        resourcesMax = payable;
        HoldChoice();
        fill.Value = fillTarget = 0;
        left.Text = TimeHelper.TimeConvertHourMins(Math.Max(0, data.totalDuration));
        SetFire(FireStatus.None);
        RefreshItem();
        if (forgeStatus == ForgeStatus.Normal && !pending && reenable < 0 && guard < 0) RevertForgeBtns();
    }

    /// <summary>New resources: the selector's maximum follows what they pay for; the number chosen is clamped without calling back.</summary>
    public void RefreshPayable(int payable)
    {
        resourcesMax = payable;
        HoldChoice();
    }

    /// <summary>The selector's maximum set to the job limit; when that lowers the number chosen, the badges follow it.</summary>
    void HoldChoice()
    {
        int chosen = selector.Num;
        selector.RefreshMax(JobLimit);
        if (selector.Num != chosen) RefreshCost();
    }

    /// <summary>The cost badges, the pieces on the ramps and the forge button for the chosen number.</summary>
    void RefreshCost()
    {
        int n = selector.Num;
        long stoneCost = n * data.jobCost[(int)ResourcesType.Stone], woodCost = n * data.jobCost[(int)ResourcesType.Wood];
        stone.Text = Util.Amount(stoneCost);
        wood.Text = Util.Amount(woodCost);
        if (forgeStatus == ForgeStatus.Normal)
        {
            Pieces(stoneObjects, ResourcesType.Stone, ForgeRules.Pieces(stoneCost), ForgeLook.StoneMinX, ForgeLook.StoneMaxX);
            Pieces(woodObjects, ResourcesType.Wood, ForgeRules.Pieces(woodCost), ForgeLook.WoodMinX, ForgeLook.WoodMaxX);
        }
        forge.EnableUnless(!controls ? Busy : n > 0 ? null : JobLimit > 0 ? "Choose how many to smelt first."
            : resourcesMax <= 0 ? "Not enough stone and wood in your capital to smelt." : "The forge is full: collect what is ready first.");
    }

    void Pieces(List<ForgeBody> list, ResourcesType resource, int target, float minX, float maxX)
    {
        list.RemoveAll(p => p.Gone);
        while (list.Count < target)
            list.Add(stage.Spawn(resource, new Vector2(minX + (float)random.NextDouble() * (maxX - minX), ForgeLook.SpawnY)));
        while (list.Count > target)
        {
            stage.Destroy(list[^1]);
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>The controls back after a command or the animation.</summary>
    public void RevertForgeBtns()
    {
        SetControls(true);
        selector.UpdateNum(true);
        RefreshCost();
        RefreshItem();
    }

    void OnForge()
    {
        if (ActForge == null) return;
        SetControls(false);
        pending = true;
        ActForge(selector.Num);
    }

    void OnHarvest()
    {
        if (ActHarvest == null) return;
        SetControls(false);
        pending = true;
        ActHarvest();
    }

    public void OnForgeCallback(bool success)
    {
        pending = false;
        if (!success)
        {
            RevertForgeBtns();
            return;
        }
        forge.Visible = false;
        stage.GateClosed = false;
        forgeStatus = ForgeStatus.Forging;
        ended = false;
        guard = ForgeLook.GuardSeconds;
    }

    public void OnHarvestCallback(bool success, Widget? target, Action? done)
    {
        pending = false;
        if (!success)
        {
            RevertForgeBtns();
            return;
        }
        forgeStatus = ForgeStatus.Harvesting;
        flightTarget = target;
        afterFlight = done;
        flightFrom = readyIcons[1].VisualFrame;
        flyer = stage.Add(Icons.Resource(ResourcesType.Metal, Theme.Current.IconDisc).Named("flyer"));
        flyer.IgnoreLayout = true;
        flightAge = 0;
        stage.Moving = true;
    }

    void EndFlight()
    {
        if (flyer != null) stage.Remove(flyer);
        flyer = null;
        stage.Moving = false;
        flightAge = flightWait = -1;
    }

    /// <summary>A piece has entered the furnace: the spark (restarted) and a bubble of its material.</summary>
    void Arrived(ForgeBody piece)
    {
        sparkLeft = ForgeLook.SparkSeconds;
        stage.SparkShown = true;
        stage.Bubble(piece.Resource, piece.Position);
    }

    /// <summary>One frame: the flight while collecting, else the slot, the pieces and the timers.</summary>
    public void Step(float dt)
    {
        if (sparkLeft > 0 && (sparkLeft -= dt) <= 0) stage.SparkShown = false;
        if (fireGrowth < 1)
        {
            fireGrowth = Math.Min(1, fireGrowth + dt / ForgeLook.FireGrowSeconds);
            stage.ShowFire(stage.FireShown, fireGrowth);
        }
        if (forgeStatus == ForgeStatus.Harvesting)
        {
            Fly(dt);
            return;
        }
        UpdateForgingItem(TimeHelper.GetCurrentOffsetUnixTimeSeconds(), dt);
        if (forgeStatus == ForgeStatus.Forging)
        {
            foreach (var p in stoneObjects.Concat(woodObjects).Where(p => !p.Gone))
                p.AddForce(ForgeWorld.Push(p.Position, ForgeLook.GuidePoints, ForgeLook.PushForce));
        }
        stage.World.Step(dt);
        if (forgeStatus == ForgeStatus.Forging)
        {
            guard -= dt;
            if (StonePieces + WoodPieces == 0 || guard <= 0) EndAnimation();
        }
        if (reenable >= 0 && (reenable -= dt) < 0)
        {
            reenable = -1;
            Init(false);
            RevertForgeBtns();
        }
    }

    void EndAnimation()
    {
        if (ended) return;
        ended = true;
        guard = -1;
        reenable = ForgeLook.ReenableDelay;
    }

    void Fly(float dt)
    {
        if (flightAge >= 0 && flyer != null)
        {
            flightAge += dt;
            float t = Math.Min(1, flightAge / ForgeLook.FlightSeconds);
            var to = flightTarget?.VisualFrame ?? flightFrom;
            var at = new Rect(Lerp(flightFrom.Left, to.Left, t), Lerp(flightFrom.Top, to.Top, t), Lerp(flightFrom.Right, to.Right, t), Lerp(flightFrom.Bottom, to.Bottom, t));
            flyer.Arrange(stage.FromCanvas(at));
            flyer.Opacity = 1 - t * 0.6f;
            flyer.Invalidate();
            if (t >= 1)
            {
                EndFlight();
                flightWait = ForgeLook.FlightEndDelay;
            }
            return;
        }
        if (flightWait >= 0 && (flightWait -= dt) < 0)
        {
            flightWait = -1;
            completed.Visible = false;
            afterFlight?.Invoke();
            afterFlight = null;
            forgeStatus = ForgeStatus.Normal;
            RevertForgeBtns();
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The slot against the clock: the fill and the time left of the queue, the fire of the current job.</summary>
    public void UpdateForgingItem(long now, float dt)
    {
        if (data.totalDuration <= 0) return;
        data.Update(now);
        if (data.endTimeStamp < now)
        {
            if (fireStatus != FireStatus.Complete)
            {
                fillTarget = 1;
                left.Text = TimeHelper.TimeConvertHourMins(0);
                data.ForceAllReady();
                RefreshItem();
                SetFire(FireStatus.Complete);
                fireGrown = false;
            }
            TweenFill(dt);
            return;
        }
        long remaining = Math.Max(0, data.endTimeStamp - now);
        fillTarget = 1 - (float)remaining / data.totalDuration;
        TweenFill(dt);
        left.Text = TimeHelper.TimeConvertHourMins(remaining);
        if (data.curIndex != -1)
        {
            var job = data.items[data.curIndex];
            SetFire(ForgeRules.Fire(job.duration > 0 ? (double)(now - job.startTimeStamp) / job.duration : 1));
        }
        RefreshItem();
    }

    /// <summary>The fill moves towards its target as a tween of fixed length started anew each frame would.</summary>
    void TweenFill(float dt) => fill.Value += (fillTarget - fill.Value) * Math.Min(1, dt / ForgeLook.ProgressTweenSeconds);

    /// <summary>The ready and queued metal, the icon of the state and the collect button.</summary>
    void RefreshItem()
    {
        int readyJobs = data.curCanHarvestNum;
        ready.Text = Util.Amount(readyJobs * ForgeLook.MetalPerJob) + "/" + Util.Amount(data.items.Count * ForgeLook.MetalPerJob);
        readyIcons[1].Visible = readyJobs > 0;
        readyIcons[0].Visible = readyJobs <= 0;
        collect.EnableUnless(!controls ? Busy : readyJobs > 0 ? null : "Nothing is ready to collect yet.");
        completed.Visible = data.totalDuration > 0;
    }

    void SetFire(FireStatus status)
    {
        if (status is FireStatus.Small or FireStatus.Normal or FireStatus.Big && !fireGrown)
        {
            fireGrown = true;
            fireGrowth = 0;
        }
        fireStatus = status;
        int index = status switch { FireStatus.Small => 0, FireStatus.Normal => 1, FireStatus.Big => 2, _ => -1 };
        stage.ShowFire(index, fireGrowth);
    }
}

using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One building's slot in a settlement's upgrade panel: icon, name and level, and the state of its upgrade, moved on by
/// the chain clock alone: queued, running with a bar and the time left, ready to resolve, and the new level shown.
/// A slot of a locked building says what it needs; the modular slot also stands for the empty one and offers a rebuild.
/// </summary>
public sealed class BuildingItem
{
    public enum Status
    {
        Normal = 0,
        Queue = 1,
        Progressing = 2,
        Resolve = 3,
        Complete = 4,
    }

    /// <summary>The chain clock leads the record's times by this before a slot moves on, so a resolve finds the upgrade finished.</summary>
    public const long ClockMargin = Countdown.GraceSeconds;

    /// <summary>How long the new level is shown before the slot is normal again.</summary>
    public const float CompleteSeconds = 3;

    readonly Button itemButton = new("", ButtonKind.Plain);
    readonly Icon buildingIcon;
    readonly Label caption = Text("");
    readonly Label level = Caption("").Named("level");
    readonly ProgressBar progressor = new ProgressBar().Named("progressor");
    readonly Label progressText = Caption("").Named("progressText");
    readonly Widget progressRow;
    readonly Countdown countdown;
    readonly Button cancel = new("", ButtonKind.Danger, GameIcons.Remove);
    readonly Button rebuild = new("", ButtonKind.Secondary, GameIcons.Rebuild);
    readonly Label queue = Caption("");
    readonly Label lockText = Caption("");
    readonly Widget lockObj;
    Timer? levelAniTimer;

    public BuildingItem(BuildingType type, string scope)
    {
        this.type = PreviousType = type;
        buildingIcon = Icons.Building(type, Theme.Current.IconDisc);
        caption.Fit = TextFit.Shrink;
        caption.Width = Length.Fill;
        progressor.Width = Length.Fill;
        progressRow = Row(progressor, progressText);
        // The slot counts down the chain's span and the grace after it: its bar fills over both, as a caravan's does.
        countdown = new Countdown(progressor, progressText, Util.GetBuildingTimeString) { GraceInSpan = true };
        progressRow.Visible = false;
        var lockIcon = new Icon("padlock", Theme.Current.Ink, size: Theme.Current.CaptionText.Size * 1.2f);
        lockObj = Row(lockIcon, lockText);
        lockObj.Visible = false;
        itemButton.Layout = new LinearLayout(false);
        itemButton.Background = Theme.Current.PanelRow;
        itemButton.Padding = new Thickness(Theme.Current.SmallGap);
        itemButton.Width = Length.Fill;
        itemButton.Add(Row(buildingIcon, Column(caption, Row(level, queue), lockObj).Sized(Length.Fill, Length.Auto)));
        itemButton.Add(progressRow);
        float small = Theme.Current.SmallButtonHeight * 0.8f;
        foreach (var b in new[] { cancel, rebuild })
        {
            b.Sized(small, small);
            // An icon alone sits in the middle of its round button.
            b.Padding = new Thickness(0);
        }
        // The bar and its time left end a gap before the cancel button that stands at their end (rebuild shows only without a bar).
        progressRow.Margin = new Thickness(0, 0, small + Theme.Current.SmallGap, 0);
        cancel.Visible = false;
        rebuild.Visible = false;
        var corner = Row(rebuild, cancel).Aligned(Align.End, Align.End);
        corner.Margin = new Thickness(0, 0, Theme.Current.SmallGap, Theme.Current.SmallGap);
        Root = Stack(itemButton, corner);
        // The slot's controls are named after their settlement and building: "CitiesPanelView/0/Warehouse/slot".
        Root.Scope = scope + "/" + type;
        Root.Width = Length.Fill;
        itemButton.Named("slot");
        cancel.Named("cancel");
        rebuild.Named("rebuild");
        itemButton.Clicked += OnTap;
        cancel.Clicked += OnCancel;
        rebuild.Clicked += () => ActRebuild?.Invoke(this.type);
        RefreshLook();
    }

    BuildingType type;

    public Widget Root { get; }

    public BuildingType Type => type;

    /// <summary>The type the slot held before; EmptySlot marks an empty modular slot.</summary>
    public BuildingType PreviousType { get; private set; }

    public Status status { get; private set; }

    public int Level { get; private set; }

    public BuildingData? data { get; private set; }

    public bool Locked { get; private set; }





    public int QueueMarks { get; private set; }

    public event Action<BuildingType, bool>? OnStartUpgrade;
    public event Action<BuildingType>? OnResolveUpgrade;
    public event Action<BuildingType>? OnCancelUpgrade;
    public event Action<BuildingType>? OnComplete;
    public event Action<BuildingType>? ActRebuild;

    bool IsModularSlot => EnumListExtensions.typeIsModularBuilding(PreviousType) || EnumListExtensions.typeIsModularBuilding(type);

    void OnTap()
    {
        switch (status)
        {
            case Status.Resolve:
                progressRow.Visible = false;
                OnResolveUpgrade?.Invoke(type);
                break;
            case Status.Complete:
                break;
            default:
                OnStartUpgrade?.Invoke(type, false);
                break;
        }
    }

    /// <summary>The slot changes only when the chain has cancelled, so a refused cancel leaves it as it is.</summary>
    void OnCancel() => OnCancelUpgrade?.Invoke(type);

    /// <summary>Takes a pending record: a long-finished one is ready at once, any other is queued until its start has passed.</summary>
    public void UpdateProgressor(BuildingData record, long now)
    {
        if (status == Status.Progressing) return;
        data = record;
        if (type != PreviousType) PreviousType = type;
        if (record.EndTimeStamp + ClockMargin < now) SetStatus(Status.Resolve);
        else SetStatus(Status.Queue);
    }

    /// <summary>One frame of the clock: queued becomes running, running shows its bar and time left, then becomes ready.</summary>
    public void Tick(long now)
    {
        if (data == null) return;
        if (status == Status.Queue && now >= data.StartTimeStamp + ClockMargin) SetStatus(Status.Progressing);
        if (status != Status.Progressing) return;
        countdown.Set(data.StartTimeStamp, data.EndTimeStamp);
        if (!countdown.Show(now))
        {
            SetStatus(Status.Resolve);
            progressText.Text = "";
            return;
        }
        progressRow.Visible = true;
        rebuild.Visible = false;
    }

    public void SetStatus(Status next)
    {
        if (next == status) return;
        var previous = status;
        status = next;
        itemButton.Enabled = next != Status.Complete;
        progressRow.Visible = next is Status.Queue or Status.Progressing;
        if (next == Status.Progressing && previous != Status.Progressing) progressText.Text = "";
        if (next is Status.Normal or Status.Resolve) cancel.Visible = false;
        if (next == Status.Resolve)
        {
            if (data != null) Level = data.BuildingLevel;
            progressor.Value = 0;
            OnComplete?.Invoke(type);
        }
        if (next == Status.Normal) data = null;
        RefreshLook();
    }

    public void ShowCancelButton(bool shown) => cancel.Visible = shown && status is Status.Queue or Status.Progressing;

    /// <summary>Marks for the upgrades of this building queued behind the first one.</summary>
    public void ActiveQueueIcon(int pending)
    {
        if (pending > 1 && status != Status.Progressing && status != Status.Resolve) SetStatus(Status.Queue);
        QueueMarks = Math.Max(0, pending - 1);
        ShowQueue();
    }

    void ShowQueue()
    {
        queue.Text = QueueMarks > 0 ? "+" + QueueMarks.ToString(CultureInfo.InvariantCulture) : "";
        queue.Visible = QueueMarks > 0;
    }

    public void RefreshLevel(int value)
    {
        Level = value;
        RefreshLook();
    }

    /// <summary>After a resolve: the new level is shown for a moment, then the slot is normal again.</summary>
    public void UpdateLevel(int value)
    {
        if (value == Level && status != Status.Resolve) return;
        Level = value;
        data = null;
        if (status == Status.Resolve) status = Status.Normal;
        SetStatus(Status.Complete);
        TimerManager.ClearTimer(levelAniTimer);
        levelAniTimer = TimerManager.SetTimeout(CompleteSeconds, true, () =>
        {
            levelAniTimer = null;
            SetStatus(Status.Normal);
        });
    }

    public void SetLock(bool locked, int needLevel, BuildingType needs)
    {
        Locked = locked;
        lockObj.Visible = locked;
        level.Visible = !locked;
        lockText.Text = locked ? string.Format(CultureInfo.InvariantCulture, "Lv {0} {1}", needLevel, Util.AddSpace(needs.ToString())) : "";
        Root.Opacity = locked ? 0.5f : 1;
        RefreshLook();
    }

    /// <summary>The modular slot takes a building type; EmptySlot makes it the empty slot again.</summary>
    public void SetPreviousType(BuildingType value)
    {
        type = PreviousType = value;
        buildingIcon.IconName = SpritesPoolManager.GetIconBuilding(value) ?? "";
        RefreshLook();
    }

    /// <summary>A first build of a modular building was cancelled: the slot is empty again.</summary>
    public void CancelBuild()
    {
        if (PreviousType == BuildingType.EmptySlot || type != PreviousType) RebuildModularBuilding();
    }

    public void RebuildModularBuilding()
    {
        Level = 0;
        SetPreviousType(BuildingType.EmptySlot);
    }

    /// <summary>Back to a plain slot: no bar, no queue marks, normal.</summary>
    public void ResetAllUI()
    {
        progressor.Value = 0;
        QueueMarks = 0;
        ShowQueue();
        TimerManager.ClearTimer(levelAniTimer);
        levelAniTimer = null;
        SetStatus(Status.Normal);
    }

    void RefreshLook()
    {
        caption.Text = type == BuildingType.EmptySlot ? "Build here" : Util.AddSpace(type.ToString());
        level.Text = status switch
        {
            Status.Queue => "Queued",
            Status.Resolve => "Ready to finish",
            Status.Complete => "Lv " + Level.ToString(CultureInfo.InvariantCulture) + "!",
            _ when type == BuildingType.EmptySlot => "Empty",
            _ when Level == 0 => "Not built",
            _ => "Lv " + Level.ToString(CultureInfo.InvariantCulture),
        };
        level.Style = status is Status.Resolve or Status.Complete ? Theme.Current.CaptionText.WithColor(GameTheme.Ready) : Theme.Current.CaptionText;
        buildingIcon.Opacity = Level > 0 || status != Status.Normal ? 1 : 0.5f;
        buildingIcon.Disc = status == Status.Resolve ? GameTheme.Ready : GameTheme.IconBackdrop;
        rebuild.Visible = IsModularSlot && type != BuildingType.EmptySlot && Level > 0 && status is Status.Normal;
        if (type == BuildingType.Temple) itemButton.EnableUnless("The temple is not raised by upgrades.");
    }
}

using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A policy's picture: enacted, not enacted, or growing from one look to the other while it is being enacted or
/// rescinded, with the chain clock. A rescission always takes <see cref="RescindSeconds"/>.
/// </summary>
public class CityHallPictureItem
{
    public const long RescindSeconds = Balance.Policies.RescindSeconds;

    protected readonly Icon imgNormal;
    protected readonly ProgressBar growth = new() { Visible = false };
    readonly Countdown countdown;

    public CityHallPictureItem(float sizeInDiscs = 2)
    {
        imgNormal = new Icon("scroll-unfurled", Theme.Current.OnNavy, GameTheme.IconBackdrop, Theme.Current.IconDisc * sizeInDiscs);
        imgNormal.HAlign = Align.Center;
        growth.Width = Length.Fill;
        // The policy's clock has no grace: it shows its last second, and is done once the chain's end has passed.
        countdown = new Countdown(growth) { Grace = 0, ShowsZero = true };
    }

    public PolicyData? data { get; private set; }

    public bool isProgressing { get; private set; }

    public bool Completed { get; private set; }

    public float Fill => growth.Value;

    /// <summary>What the picture shows, derived from its record each time.</summary>
    public enum PicStatus
    {
        Unenacted = 0,
        Enacted = 1,
        Enacting = 2,
        Rescinding = 3,
    }

    public PicStatus Status => data == null ? PicStatus.Unenacted
        : isProgressing ? (data.IsRescinding ? PicStatus.Rescinding : PicStatus.Enacting)
        : data.PolicyStatus == PolicyStatus.Active ? PicStatus.Enacted : PicStatus.Unenacted;

    public virtual void SetActive(bool shown) => imgNormal.Visible = shown;

    public virtual void SetData(PolicyData? policy, bool inProgress, long now)
    {
        data = policy;
        isProgressing = policy != null && inProgress;
        Completed = false;
        growth.Visible = false;
        if (policy == null)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        SetName(PolicyLook.Name(policy));
        imgNormal.IconName = PolicyLook.Icon(policy.PolicyID);
        imgNormal.Opacity = policy.PolicyStatus == PolicyStatus.Active || isProgressing ? 1 : 0.45f;
        if (isProgressing) UpdateProgress(now);
    }

    /// <summary>One step of the clock: the fill of the time passed, and the time left, until the total has passed.</summary>
    public void UpdateProgress(long now)
    {
        if (!isProgressing || data == null || Completed) return;
        long total = data.IsRescinding ? RescindSeconds : (long)data.TimeToEnact;
        long started = (long)data.TimeStarted;
        growth.Visible = true;
        if (total <= 0) Tamberlow.Engine.Core.Log.Error("CityHallPictureItem UpdateProgress error: totalTime = 0");
        countdown.Set(started, started + total);
        if (total <= 0 || !countdown.Show(now))
        {
            growth.Value = 1;
            CompleteProgress();
            return;
        }
        SetTextProgress(Util.GetTimeString2((int)countdown.Left(now)));
    }

    protected virtual void CompleteProgress() => Completed = true;

    protected virtual void SetName(string name) { }

    protected virtual void SetTextProgress(string text) { }
}

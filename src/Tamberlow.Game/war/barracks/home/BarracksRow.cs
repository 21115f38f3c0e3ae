using System.Numerics;

namespace Tamberlow;

/// <summary>
/// One row of the barracks list: a recruit queue or an army on the move, with what the player has done to it (opened
/// its details) and how far its time has run. The list's row widgets are re-used as it scrolls and only show this, so
/// nothing of a row is lost when its widget shows another.
/// </summary>
public sealed class BarracksRow
{
    BarracksRow(BarracksRowKind kind, BigInteger key, Action<ResolveInfo> resolve)
    {
        Kind = kind;
        Key = key;
        Resolve = resolve;
        if (kind == BarracksRowKind.Defend) Zone = new SiegeZone();
    }

    public BarracksRowKind Kind { get; }

    /// <summary>The queue's index or the army's movement id.</summary>
    public BigInteger Key { get; }

    /// <summary>What a tap on the row's resolve asks for.</summary>
    public Action<ResolveInfo> Resolve { get; }

    public RecruitQueuedUnits? Queue { get; private set; }

    public UnitMovementData? Movement { get; private set; }

    /// <summary>The answers to the siege of an enemy army's row; none for the other kinds.</summary>
    public SiegeZone? Zone { get; }

    public long Start { get; private set; }

    public long End { get; private set; }

    /// <summary>The details are open.</summary>
    public bool Expanded { get; set; }

    /// <summary>The time is up: the row takes its resolve look.</summary>
    public bool Finished { get; private set; }

    /// <summary>How long past the chain's end the row still counts down.</summary>
    public static long Grace => Countdown.GraceSeconds;

    public static BarracksRow Of(RecruitQueuedUnits queue, Action<ResolveInfo> resolve)
    {
        var row = new BarracksRow(BarracksRowKind.Recruit, queue.recruitIndex, resolve);
        row.Set(queue);
        return row;
    }

    /// <summary>A row of an army; the kind says which of the list's groups it stands in.</summary>
    public static BarracksRow Of(BarracksRowKind kind, UnitMovementData movement, Action<ResolveInfo> resolve)
    {
        var row = new BarracksRow(kind, movement.movementID, resolve);
        row.Set(movement);
        return row;
    }

    public void Set(RecruitQueuedUnits queue)
    {
        Queue = queue;
        SetSpan(queue.startTimestamp, queue.endTimestamp);
    }

    public void Set(UnitMovementData movement)
    {
        Movement = movement;
        SetSpan(movement.departureTimestamp, movement.arrivalTimestamp);
    }

    /// <summary>
    /// A row whose end the chain has passed is done at once; a running one ends <see cref="Grace"/> seconds after it. A
    /// row read again keeps its open details.
    /// </summary>
    void SetSpan(long start, long end)
    {
        (Start, End) = (start, end);
        if (end - TimeHelper.GetCurrentUnixTimeSeconds() > 0) Finished = false;
        else if (!Finished) Finish();
    }

    /// <summary>Ends a running row whose time is up at <paramref name="now"/>; true only at that moment.</summary>
    public bool Update(long now)
    {
        if (Finished || End + Grace - now > 0) return false;
        Finish();
        return true;
    }

    /// <summary>The resolve look closes the details; an enemy's row opens again for its siege answers.</summary>
    void Finish()
    {
        Finished = true;
        Expanded = false;
    }

    /// <summary>Whether a tap on the row's head opens or closes its details.</summary>
    public bool Opens => !Finished || Kind == BarracksRowKind.Defend;

    public string Title => Kind switch
    {
        BarracksRowKind.Recruit => Queue?.cityName ?? "",
        BarracksRowKind.Defend => "Enemy army",
        BarracksRowKind.Attack => "Attack",
        BarracksRowKind.Settle => "Settlers",
        BarracksRowKind.MoveBack => "Returning",
        _ => "Moving",
    };

    public string Subtitle => Kind == BarracksRowKind.Recruit ? "Recruiting"
        : (string.IsNullOrEmpty(Movement?.fromEmpireName) ? "[New Tile]" : Movement.fromEmpireName) + " → " + (Movement?.toEmpireName ?? "");

    /// <summary>What the time shows once it is up.</summary>
    public string ResolvedText => Kind switch
    {
        BarracksRowKind.Recruit => "Ready",
        BarracksRowKind.Defend => "Enemy arrived",
        _ => "Arrived",
    };

    public string Icon => Kind switch
    {
        BarracksRowKind.Recruit => GameIcons.Buildings[BuildingType.Barracks],
        BarracksRowKind.Attack => "crossed-swords",
        BarracksRowKind.Defend => "broken-shield",
        BarracksRowKind.Settle => GameIcons.Town,
        _ => GameIcons.Move,
    };

    public string ResolveText => Kind == BarracksRowKind.Recruit ? "Collect" : "Resolve";

    /// <summary>An enemy's row is answered in its siege zone, not by a resolve button.</summary>
    public bool ShowsResolve => Finished && Kind != BarracksRowKind.Defend;

    /// <summary>The units of the queue or the army.</summary>
    public IReadOnlyList<int> Units => Queue != null ? [.. Queue.units.Select(u => (int)u)] : Movement?.units ?? [];

    /// <summary>What stands beside them: the settlement's units of a queue, the target's of an army.</summary>
    public IReadOnlyList<int> Beside => Queue != null ? [.. Queue.TotalUnits.Select(u => (int)u)] : Movement?.toTileUnits ?? [];
}

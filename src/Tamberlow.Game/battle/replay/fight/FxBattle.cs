using System.Numerics;

namespace Tamberlow;

/// <summary>
/// An arrow in flight: each step it closes a share of the gap to a point above its target, climbs while still in the first
/// half of its flight, hits when close enough and is gone after three seconds whatever happened.
/// </summary>
public sealed class FxBattle
{
    public static readonly Vector3 UNIT_HEIGHT_OFFSET = new(0, 0.5f, 0);
    public const float LIFE_TIME_MAX = 3.0f;
    public const float CHECK_HIT_DIS = 0.45f;
    public const float ARROW_CLIMB_HEIGHT = 0.5f;

    public FxBattle(FxType type, UnitBattle owner, UnitBattle target, float speed, float atk)
    {
        this.type = type;
        this.target = target;
        this.speed = speed;
        this.atk = atk;
        position = owner.position + UNIT_HEIGHT_OFFSET;
        launch = position;
        startDis = Vector3.Distance(position, target.position + UNIT_HEIGHT_OFFSET);
        direction = Vector3.Normalize(target.position - owner.position + new Vector3(0, 1e-4f, 0));
    }

    public FxType type { get; }

    public UnitBattle target { get; }

    public float speed { get; }

    public float atk { get; }

    public float startDis { get; }

    public float lifeTime { get; private set; }

    public Vector3 position { get; private set; }

    /// <summary>Where it left from, so that a picture can draw its arc.</summary>
    public Vector3 launch { get; }

    /// <summary>Where it points: at its target as it flies.</summary>
    public Vector3 direction { get; private set; }

    public bool IsGone { get; private set; }

    public void Step(float dt)
    {
        if (IsGone) return;
        lifeTime += dt;
        // Past its life it goes at the end of this step; the rest of the step still runs.
        bool expired = lifeTime >= LIFE_TIME_MAX;
        var aim = target.position + UNIT_HEIGHT_OFFSET;
        position += (aim - position) * Math.Clamp(speed * dt, 0, 1);
        float d = Vector3.Distance(position, aim);
        if (d < CHECK_HIT_DIS)
        {
            target.BeHit(atk);
            IsGone = true;
            return;
        }
        if (d > startDis / 2) position += new Vector3(0, ARROW_CLIMB_HEIGHT, 0);
        var look = aim - position;
        if (look.LengthSquared() > 1e-8f) direction = Vector3.Normalize(look);
        if (expired) IsGone = true;
    }
}

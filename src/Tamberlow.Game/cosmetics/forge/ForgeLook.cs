using System.Numerics;

namespace Tamberlow;

/// <summary>The forge screen's numbers, each named once.</summary>
public static class ForgeLook
{
    /// <summary>Metal shown per job on the selector and the ready/queued text.</summary>
    public const int MetalPerJob = 10;

    /// <summary>Resource units per falling piece.</summary>
    public const int UnitsPerPiece = 10;

    public const float PushForce = 110;
    public const float GuardSeconds = 15;
    public const float ReenableDelay = 0.85f;
    public const float SparkSeconds = 0.8f;
    public const float FireGrowSeconds = 0.4f;
    public const float ProgressTweenSeconds = 0.15f;
    public const float FlightSeconds = 0.5f;
    public const float FlightEndDelay = 0.2f;
    public const float BubbleSeconds = 0.6f;

    /// <summary>Sizes in stage units: the small, normal and big fire, the spark, a bubble and how fast it rises a second.</summary>
    public static readonly float[] FireSizes = [26, 38, 50];
    public const float SparkSize = 22, BubbleSize = 12, BubbleRise = 40;

    /// <summary>Half the width of the chute drawn in the furnace's top.</summary>
    public const float GuideChuteHalfWidth = 20;

    /// <summary>The colours of the smithy.</summary>
    public static readonly ForgeColours Drawing = new();
    public const double SmallFireBelow = 0.33, NormalFireBelow = 0.66;

    /// <summary>Selector repeat: first interval, shortest interval, seconds taken off per second held.</summary>
    public const float RepeatFirst = 0.3f, RepeatShortest = 0.01f, RepeatAcceleration = 0.15f;

    /// <summary>Where pieces are spawned, in the stage's units (y up, origin at the stage's middle).</summary>
    public const float StoneMinX = -58, StoneMaxX = -42, WoodMinX = 39, WoodMaxX = 51, SpawnY = 80;

    /// <summary>The stage's extent and its physics: gravity, a piece's radius, sliding friction.</summary>
    public const float StageHalfWidth = 120, StageHalfHeight = 110, Gravity = 260, PieceRadius = 7, Friction = 0.6f;

    /// <summary>The slope the pieces land on: two ramps falling towards a gate above the furnace.</summary>
    public static readonly (Vector2 A, Vector2 B)[] Ramps = [(new(-115, 55), new(-16, -5)), (new(115, 55), new(16, -5))];

    /// <summary>The gate under the ramps' feet; it stands while the forge is not smelting.</summary>
    public static readonly (Vector2 A, Vector2 B) Gate = (new(-22, -8), new(22, -8));

    /// <summary>The stage's floor, beside and under the furnace: a piece that misses the furnace rests there.</summary>
    public static readonly (Vector2 A, Vector2 B) Floor = (new(-120, -105), new(120, -105));

    /// <summary>The guide points in the order a piece is steered.</summary>
    public static readonly Vector2[] GuidePoints = [new(0, 10), new(0, -30), new(0, -75)];

    /// <summary>The furnace's mouth: a piece inside it has arrived.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Furnace = (new(-30, -100), new(30, -45));
}

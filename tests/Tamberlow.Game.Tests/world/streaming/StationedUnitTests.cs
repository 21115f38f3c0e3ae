using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.World;

/// <summary>A stationed unit starts on a way-point of its settlement and walks the loop in order at its type's pace.</summary>
[Collection(AppStateCollection.Name)]
public sealed class StationedUnitTests : IDisposable
{
    readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    StationedUnit Unit(UnitType type)
    {
        var unit = new GameObject("unit", scene.Scene).AddComponent<StationedUnit>();
        unit.Dress(UnitModels.Get(type, Culture.Standard, Colors.Tan));
        return unit;
    }

    [Fact]
    public void A_unit_stands_on_one_way_point_and_walks_to_the_next_in_order_round_the_loop()
    {
        Vector3[] loop = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];
        var unit = Unit(UnitType.Archer);
        unit.SetPoints(loop);
        int start = unit.destPoint;
        Assert.Equal(loop[start], unit.LoopPosition);
        unit.StartWalk();
        Assert.Equal(UnitPose.Walk, unit.Pose);
        // An archer covers 0.2 pool units (2 world units) a second: each side of 4 takes two seconds.
        Assert.Equal(2, unit.Speed, 3);
        for (int i = 0; i < 60; i++) SceneManager.Tick(1 / 60f);
        Assert.Equal((start + 1) % 4, unit.destPoint);
        // 3.9 s in: round the next corner and 0.2 short of the one after.
        for (int i = 0; i < 174; i++) SceneManager.Tick(1 / 60f);
        Assert.Equal(loop[(start + 2) % 4], unit.LoopPosition, new Vector3Close(0.25f));
        Assert.Equal((start + 2) % 4, unit.destPoint);
    }

    [Fact]
    public void With_one_way_point_the_unit_stays_on_it_in_its_idle_pose()
    {
        var unit = Unit(UnitType.Siege);
        unit.SetPoints([new Vector3(1, 0, 2)]);
        unit.StartWalk();
        for (int i = 0; i < 60; i++) SceneManager.Tick(1 / 60f);
        Assert.Equal((new Vector3(1, 0, 2), UnitPose.Idle), (unit.LoopPosition, unit.Pose));
    }

    sealed class Vector3Close(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}

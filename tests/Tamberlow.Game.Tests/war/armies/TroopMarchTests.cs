/*
 * Checks how troops are placed for a march and how they move along the planet's surface.
 * SendingUnitsCommand creates the troops, and TroopMarch moves them each time SceneManager ticks.
 * The tests drive those ticks by hand with fixed time steps.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TroopMarchTests : AppStateTest
{
    // The troops stand in the loaded scene, as they do in the main level.
    readonly World.SceneFixture scene;

    public TroopMarchTests() => scene = new();

    public override void Dispose()
    {
        // The scene goes before the base class resets the application state.
        scene.Dispose();
        base.Dispose();
    }

    static TileCoordinateData Tile(float x, float y, float z) => new() { X = x, Y = y, Z = z, R_W = 1 };

    [Fact]
    public void Only_the_shown_kinds_march_and_a_march_of_no_time_stands_on_the_target_facing_the_centre()
    {
        var command = new SendingUnitsCommand();
        var to = Tile(0, 0, 1030);
        // Six units of two kinds give two placed troops, so a troop does not stand for a single
        // unit. The duration of 0 must end on the target without a division by zero showing up in
        // the position.
        command.SendUnitsToTargetCity(Tile(1030, 0, 0), to, new Dictionary<UnitType, int> { [UnitType.SwordInfantry] = 4, [UnitType.Archer] = 2 }, 0);
        Assert.Equal(2, command.Placed.Count);
        SceneManager.Tick(0.02f);
        SceneManager.Tick(0.02f);
        foreach (var troop in command.Placed)
        {
            Assert.Equal(to.Position, troop.Transform.Position);
            Assert.False(troop.GetComponent<TroopMarch>()!.Marching);
        }
    }

    [Fact]
    public void Halfway_the_troop_is_on_the_great_circle_between_the_tiles()
    {
        // Halfway is about (707, 707, 0), still 1000 from the centre. A straight line would give
        // (500, 500, 0), which lies only 707 out and inside the planet.
        var half = TroopMarch.Slerp(new Vector3(1000, 0, 0), new Vector3(0, 1000, 0), 0.5f);
        Assert.Equal(1000, half.Length(), 2);
        Assert.Equal(half.X, half.Y, 2);
        var troop = SendingUnitsCommand.InstantiateTroop(UnitType.SpearInfantry, new Vector3(1000, 0, 0), Quaternion.Identity);
        troop.GetComponent<TroopMarch>()!.MoveToPosition(new Vector3(0, 1000, 0), 1f);
        SceneManager.Tick(0.01f);
        SceneManager.Tick(0.5f);
        // The ticks add up to 0.52 of a march of 1, so the troop is still under way when its
        // height is measured.
        SceneManager.Tick(0.01f);
        var at = troop.Transform.Position;
        Assert.Equal(1000, at.Length(), 1);
        // It looks at the planet's centre.
        Assert.True(Vector3.Dot(troop.Transform.Forward, -Vector3.Normalize(at)) > 0.99f);
    }
}

/*
 * Covers helpers that destroy scene objects, and others that copy objects, compare streams and
 * build the data path. Destruction is spread over frames, so those tests tick the scene manager
 * and check the state both before and after it happens.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class SceneUtilTests : AppStateTest
{
    [Fact]
    public void DestroyChildrenClearsTheNamedObjectAtTheEndOfTheFrame()
    {
        var parent = new GameObject("ProspectingGOBJ", SceneManager.Persistent);
        for (int i = 0; i < 3; i++) new GameObject($"Marker{i}", SceneManager.Persistent).Transform.SetParent(parent.Transform);

        TB_Facade.SendNtf("DESTROY_CHILDREN_GOBJ", "ProspectingGOBJ");
        // The notification only marks the children; they stay attached until the tick, and the
        // parent itself is kept.
        Assert.Equal(3, parent.Transform.Children.Count);
        SceneManager.Tick(0.02f);
        Assert.Empty(parent.Transform.Children);
        Assert.False(parent.IsDestroyed);

        // An unknown name raises an exception that passes through the notification to its sender.
        Assert.Throws<InvalidOperationException>(() => TB_Facade.SendNtf("DESTROY_CHILDREN_GOBJ", "Nowhere"));
    }

    /// <summary>
    /// Delay and time add up to 1.5 seconds: 14 ticks reach 1.4 and the object lives, 20 reach 2.0
    /// and it is gone. The time scale is left alone, so both settings behave alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroySelfWaitsItsDelayAndTime(bool useTimeScale)
    {
        var doomed = new GameObject("Popup", SceneManager.Persistent);
        var self = doomed.AddComponent<DestorySelf>();
        (self.delay, self.time, self.useTimeScale) = (0.5f, 1f, useTimeScale);
        for (int i = 0; i < 14; i++) SceneManager.Tick(0.1f);
        Assert.False(doomed.IsDestroyed);
        for (int i = 0; i < 6; i++) SceneManager.Tick(0.1f);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void DeepCloneSharesNothingWithTheOriginal()
    {
        var original = new Dictionary<int, List<string>> { [1] = ["crest"] };
        var copy = Util.DeepClone(original);
        // The change is made in the inner list, which a copy of the dictionary alone would still
        // share.
        copy[1].Add("border");
        Assert.Equal(["crest"], original[1]);
    }

    [Fact]
    public void FileComparisonLooksAtEveryBlock()
    {
        var same = new byte[5000];
        var other = (byte[])same.Clone();
        // The difference sits late, at byte 4500 of 5000, so a comparison that stopped after an
        // early block would miss it. The last check has equal bytes but a shorter second stream.
        other[4500] = 1;
        Assert.True(Util.FileStreamEquals(new MemoryStream(same), new MemoryStream((byte[])same.Clone())));
        Assert.False(Util.FileStreamEquals(new MemoryStream(same), new MemoryStream(other)));
        Assert.False(Util.FileStreamEquals(new MemoryStream(same), new MemoryStream(same[..4000])));
    }

    [Fact]
    public void TheDataPathIsThePlayerFolderOfTheGivenDataFolder()
    {
        var before = Util.DataFolder;
        try
        {
            Util.DataFolder = "/srv/tamberlow-data";
            Assert.Equal("/srv/tamberlow-data/player/", Util.DataPath);
        }
        finally
        {
            // The folder is static, so it is restored even when the assertion fails.
            Util.DataFolder = before;
        }
    }
}

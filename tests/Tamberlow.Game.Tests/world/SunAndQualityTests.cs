/*
 * Checks the computed sun position at known moments of the year, and that a quality level set
 * while a QualityPreference is alive is read back by the next one over the same file.
 */
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public sealed class SunAndQualityTests
{
    [Fact]
    public void TheSunIsOverheadAtNoonAndBelowTheHorizonAtMidnight()
    {
        var noon = SolarPosition.At(new DateTimeOffset(2026, 3, 20, 12, 0, 0, TimeSpan.Zero));
        var midnight = SolarPosition.At(new DateTimeOffset(2026, 3, 20, 0, 0, 0, TimeSpan.Zero));
        Assert.InRange(noon.Zenith, 0, 5);
        // Zenith is the angle from straight up, so more than 90 degrees is below the horizon.
        Assert.True(midnight.Zenith > 90);
        Assert.InRange(SolarPosition.At(new DateTimeOffset(2026, 6, 21, 12, 0, 0, TimeSpan.Zero)).SubsolarLatitude, 23.2, 23.6);
        // Six hours after noon at 15 degrees an hour puts the sun near longitude -90.
        Assert.InRange(SolarPosition.At(new DateTimeOffset(2026, 3, 20, 18, 0, 0, TimeSpan.Zero)).SubsolarLongitude, -92, -88);
    }

    [Fact]
    public void TheChosenQualityLevelIsKept()
    {
        string path = Path.Combine(Path.GetTempPath(), $"quality-{Guid.NewGuid():N}.prefs");
        int before = QualitySettings.Level;
        try
        {
            using (new QualityPreference(new PreferenceStore(path))) QualitySettings.Level = 4;
            // Set to 0 between the two preferences, so the 4 read next can only come from the
            // file.
            QualitySettings.Level = 0;
            using (new QualityPreference(new PreferenceStore(path))) Assert.Equal(4, QualitySettings.Level);
            Assert.Equal(GlobeDetail.Levels[4], GlobeDetail.For(QualitySettings.Level));
            Assert.True(GlobeDetail.Levels.Zip(GlobeDetail.Levels.Skip(1)).All(p => p.First.DetailRange < p.Second.DetailRange));
        }
        finally
        {
            QualitySettings.Level = before;
            File.Delete(path);
        }
    }
}

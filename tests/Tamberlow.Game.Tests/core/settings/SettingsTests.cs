/*
 * Covers three kinds of shared state: settings read from a JSON file, objects that outlive a
 * scene, and the ambient light. Loading settings does not throw on a bad file but falls back to
 * defaults and logs a sentence, so the tests judge it by both the returned values and the log. The
 * scene tests tick the scene manager after each load request, since the load is carried out there.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class SettingsTests : AppStateTest
{
    [Fact]
    public void SettingsComeFromTheShippedFileOrTheDefaults()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var path = Path.Combine(folder, "AppSettings.json");
            // The new folder is still empty, so this first load takes the path of the missing
            // file.
            Assert.True(AppSettings.Load(path).useLocalRetrieveAccount);
            Assert.Equal($"The settings file {path} is missing, so the built-in defaults are used.", Assert.Single(LogLines));

            File.WriteAllText(path, """{ "isDebugMode": true, "AppName": "Tamberlow Test" }""");
            // The file sets two values only; isTriggerTutorial is not in it and keeps its default
            // of true.
            var shipped = AppSettings.Load(path);
            Assert.Equal((true, "Tamberlow Test", true), (shipped.isDebugMode, shipped.AppName, shipped.isTriggerTutorial));

            // A damaged file and a misspelt setting: one sentence each, naming the file and where it went wrong.
            File.WriteAllText(path, "{ not json");
            Assert.False(AppSettings.Load(path).isDebugMode);
            File.WriteAllText(path, "{\n  \"isDebugMode\": true,\n  \"isDebugMod\": true\n}");
            Assert.False(AppSettings.Load(path).isDebugMode);
            Assert.Equal(
                [$"The settings file {path} is damaged at line 1, so the built-in defaults are used.",
                    $"The settings file {path} is damaged at line 3, near $.isDebugMod, so the built-in defaults are used."],
                LogLines.Skip(1));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheShippedSettingsFileNamesOnlyKnownSettings()
    {
        // The search climbs from the test's output folder until a parent holds
        // content/AppSettings.json.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "content", "AppSettings.json"))) folder = folder.Parent!;
        AppSettings.Load(Path.Combine(folder.FullName, "content", "AppSettings.json"));
        // A bad file shows only in the log, so the log is what has to be checked here.
        Assert.DoesNotContain(LogLines, line => line.Contains("settings file"));
    }

    [Fact]
    public void APersistentSingletonIsCreatedOnceWhenNoSceneCarriesIt()
    {
        var made = Keeper.Instance;
        Assert.Same(made, Keeper.Instance);
        Assert.Equal(1, made.Inits);
        Assert.Same(SceneManager.Persistent, made.Scene);

        made.GameObject.Destroy();
        // Destroying the object is enough for the next read of Instance to make a new one, with no
        // tick between.
        Assert.NotSame(made, Keeper.Instance);
    }

    [Fact]
    public void OnlyTheFirstDontDestroyObjectSurvivesLaterScenes()
    {
        // Both scenes make an object of the same name; the one from the first stays, and the
        // second's has to give way.
        SceneManager.Register(0, "One", scene => new GameObject("Keep", scene).AddComponent<DontDestroy>());
        SceneManager.Register(1, "Two", scene => new GameObject("Keep", scene).AddComponent<DontDestroy>());
        SceneManager.LoadSceneAsync("One");
        SceneManager.Tick(0.02f);
        SceneManager.LoadSceneAsync("Two");
        SceneManager.Tick(0.02f);
        Assert.Single(SceneObjects.All(), o => o.Name == "Keep");
    }

    [Fact]
    public void TheRealGameLightIsAFlatGrey()
    {
        try
        {
            RenderManager.Instance.SetEnvironmentLight(TBEnvironmentLightMode.RealGame);
            Assert.Equal(AmbientMode.Flat, RenderSettings.AmbientMode);
            // The one-argument constructor sets all three channels alike, here to about 0.81.
            Assert.Equal(new Vector3(207f / 255), RenderSettings.AmbientFlat);
            // Asking for mode 7 must leave the colour as it was.
            RenderManager.Instance.SetEnvironmentLight((TBEnvironmentLightMode)7);
            Assert.Equal(new Vector3(207f / 255), RenderSettings.AmbientFlat);
        }
        finally
        {
            RenderSettings.Reset();
        }
    }

    sealed class Keeper : PersistentSingleton<Keeper>
    {
        public int Inits;

        protected override void Init() => Inits++;
    }
}

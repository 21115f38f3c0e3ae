using Tamberlow.Engine.Core;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Enters and leaves the battle replay over the main level: it closes the drawer, covers the change, swaps the planet's
/// camera and light for the field's, loads the battle scene on top, and on the way back restores all of it as it was.
/// Nothing of the main level stops meanwhile, so its syncs go on.
/// </summary>
public sealed class BattleManager : Component
{
    /// <summary>Seconds the cover takes to close before the picture changes, and to open after.</summary>
    public const float CoverSeconds = 0.35f;

    static BattleAtmosphere? atmosphere;
    static GameObject? planetCamera, planetLights;
    static bool drawerWasOpen;

    public static BattleManager? instance { get; private set; }

    /// <summary>True from an accepted entry to the exit.</summary>
    public static bool isInBattle { get; private set; }

    /// <summary>The record to replay; kept after the replay.</summary>
    public static BattleData? battleData { get; private set; }

    /// <summary>The controller of the loaded battle scene, or none.</summary>
    public static Battle? battle { get; private set; }

    /// <summary>Raised once the battle scene has left and the planet is back.</summary>
    public static event Action? Left;

    protected override void Awake()
    {
        instance = this;
        // The war screens replay a battle through this entry: the battle log's rows and a resolved mission's result.
        BattleReplayHandOver.Starter = Play;
    }

    /// <summary>What runs once the running replay has left and the planet is back.</summary>
    static Action? afterReplay;

    static bool Play(BattleData record, Action? afterwards)
    {
        if (isInBattle || TB_Facade.GetInstance() is not { } facade) return false;
        afterReplay = afterwards;
        facade.SendNotification(BattleNotes.PlayReplay, record);
        if (isInBattle) return true;
        afterReplay = null;
        return false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (BattleReplayHandOver.Starter == Play) BattleReplayHandOver.Starter = null;
        // The level goes while a replay runs: put the planet's light back for whatever loads next.
        if (isInBattle) Restore();
        isInBattle = false;
    }

    public static void SetData(BattleData data) => battleData = data;

    public static void RegisterBattle(Battle? controller) => battle = controller;

    /// <summary>The fight's target for a unit, or none without a battle.</summary>
    public static UnitBattle? GetTarget(UnitBattle unit) => battle?.fight?.GetTarget(unit);

    /// <summary>Starts the replay of the record set last; ignored while one runs or when no record is set.</summary>
    public static void EnterBattleScene()
    {
        if (isInBattle) return;
        if (battleData == null)
        {
            Log.Error("No battle record to replay.");
            return;
        }
        isInBattle = true;
        var drawer = TB_UIDrawer.Drawers.FirstOrDefault();
        drawerWasOpen = drawer?.IsOpened == true;
        drawer?.Close();
        SendUIEvent(BattleNotes.CoverShow);
        Coroutines.Start(AfterCover());
    }

    static IEnumerator<object?> AfterCover()
    {
        yield return new WaitForSeconds(CoverSeconds);
        if (!isInBattle) yield break;
        atmosphere = BattleAtmosphere.Enter();
        planetCamera = CameraManager.GetMainCamera()?.GameObject;
        planetCamera?.SetActive(false);
        planetLights = LightGroup.instance?.GameObject;
        planetLights?.SetActive(false);
        // The settlements' name bars belong to the planet: they would float over the battlefield.
        SetNameBars(false);
        _ = SceneManager.LoadSceneAsync(GameScenes.BattleSceneIndex, LoadSceneMode.Additive);
    }

    /// <summary>Leaves the replay: the planet's camera, light and drawer come back as they were; a second call does nothing.</summary>
    public static void ExitBattleScene()
    {
        if (!isInBattle) return;
        isInBattle = false;
        Restore();
        _ = SceneManager.UnloadSceneAsync(GameScenes.BattleScene);
        Coroutines.Start(Uncover());
    }

    static void Restore()
    {
        planetCamera?.SetActive(true);
        planetLights?.SetActive(true);
        planetCamera = planetLights = null;
        SetNameBars(true);
        atmosphere?.Restore();
        atmosphere = null;
    }

    static IEnumerator<object?> Uncover()
    {
        yield return new WaitForSeconds(CoverSeconds);
        if (drawerWasOpen) TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        SendUIEvent(BattleNotes.CoverHide);
        var after = afterReplay;
        afterReplay = null;
        after?.Invoke();
        Left?.Invoke();
    }

    static void SetNameBars(bool visible)
    {
        if (GameUi.Current?.Layer(GameUi.NameBarsLayer) is { } layer) layer.Visible = visible;
    }

    static void SendUIEvent(string name) => GraphManager.Instance?.Navigator.Send(name);

    /// <summary>Forgets the record and any replay state (tests and a fresh start).</summary>
    public static void Reset()
    {
        if (isInBattle) Restore();
        isInBattle = false;
        battleData = null;
        battle = null;
        afterReplay = null;
        Left = null;
    }
}

using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The controller of the battle scene: it dresses and builds both armies from the record, presents them with the camera
/// sequence, steps the fight at a fixed 30 Hz whatever the frame rate, and ends with the record's result, shown once,
/// four and a half seconds before the scene leaves.
/// </summary>
public sealed class Battle : Component
{
    public const float ResultSeconds = 4.5f;

    /// <summary>Steps one frame may catch up; a slower frame slows the fight rather than stalling the window.</summary>
    const int MaxStepsPerFrame = 4;

    public static Battle? instance { get; private set; }

    public BattleView? battleView { get; init; }

    public BattleCameras? Cameras { get; init; }

    /// <summary>The fight's random source: a fixed seed replays the same fight.</summary>
    public Random Random { get; init; } = new();

    public BattleLayout Layout { get; init; } = BattleLayout.Field;

    /// <summary>Where each side's clothing comes from; the world's equipped clothing by default.</summary>
    public Func<BattleData, Task<(List<ClothingTypeData> Attacker, List<ClothingTypeData> Defender)>> Clothing { get; init; } = BattleClothing.ForRecord;

    public BattleData? Record { get; private set; }

    public BattleFight? fight { get; private set; }

    public BattleCrowd? Crowd { get; private set; }

    public BattleEffects? Effects { get; private set; }

    public BattleStatus status { get; private set; } = BattleStatus.Enter;

    /// <summary>Seconds of fighting, not counting the presentation.</summary>
    public float battleTime { get; private set; }

    /// <summary>The ending played: true for VICTORY, false for DEFEAT, none yet.</summary>
    public bool? Result { get; private set; }

    float pending;

    protected override void Awake()
    {
        instance = this;
        BattleManager.RegisterBattle(this);
        BattleNotes.Send(BattleNotes.Init, battleView);
    }

    protected override void Start() => _ = StartBattle();

    async Task StartBattle()
    {
        var record = BattleManager.battleData;
        if (record == null)
        {
            Log.Error("The battle scene opened without a battle record.");
            BattleManager.ExitBattleScene();
            return;
        }
        var (attacker, defender) = await Clothing(record);
        if (GameObject.IsDestroyed) return;
        Build(record, attacker, defender);
        BattleNotes.Send(BattleNotes.Start);
        status = BattleStatus.Enter;
        battleTime = 0;
        StartCoroutine(EnterSequence());
    }

    /// <summary>Both armies of the record, dressed, on the field and in the cameras.</summary>
    public void Build(BattleData record, IReadOnlyList<ClothingTypeData>? attacker, IReadOnlyList<ClothingTypeData>? defender)
    {
        Record = record;
        (attacker, defender) = BattleClothing.InSideColours(attacker, defender);
        fight = new BattleFight(record, Layout, attacker, defender, BattleStats.Lookup(), Random);
        var crowd = new GameObject("Units", Scene) { Layer = BattleScene.Layer };
        crowd.Transform.SetParent(Transform);
        Crowd = crowd.AddComponent<BattleCrowd>();
        Crowd.Show(fight, Cameras?.Camera);
        var effects = new GameObject("Effects", Scene) { Layer = BattleScene.Layer };
        effects.Transform.SetParent(Transform);
        Effects = effects.AddComponent<BattleEffects>();
        Effects.Show(fight, Random);
        Cameras?.Frame(fight);
    }

    IEnumerator<object?> EnterSequence()
    {
        var cams = Cameras;
        var f = fight!;
        if (cams != null)
        {
            bool defenders = f.enemy.row > 0;
            (defenders ? cams.vcamEnemy : cams.vcamArmy).Priority = VirtualCamera.Live;
            yield return new WaitForSeconds(0.15);
            if (status != BattleStatus.Enter) yield break;
            if (defenders)
            {
                cams.vcamEnemy.Restart();
                cams.vcamEnemy.Priority = VirtualCamera.Live;
                yield return new WaitForSeconds(3.7);
                if (status != BattleStatus.Enter) yield break;
                BattleNotes.Send(BattleNotes.BlackScreen);
                yield return new WaitForSeconds(0.3);
            }
            if (status != BattleStatus.Enter) yield break;
            cams.vcamEnemy.Priority = VirtualCamera.Back;
            cams.vcamArmy.Restart();
            cams.vcamArmy.Priority = VirtualCamera.Live;
            yield return new WaitForSeconds(f.army.row < 2 ? 2.2 : 3.7);
            if (status != BattleStatus.Enter) yield break;
            BattleNotes.Send(BattleNotes.BlackScreen);
            yield return new WaitForSeconds(0.3);
        }
        // A skip during the presentation has played the ending already; the fight does not start after it.
        StartFight();
    }

    /// <summary>The fight camera goes live and every unit joins the fight; once only, and not after the ending.</summary>
    public void StartFight()
    {
        if (fight == null || status != BattleStatus.Enter) return;
        if (Cameras is { } cams)
        {
            foreach (var c in cams.All) c.Priority = VirtualCamera.Back;
            cams.vcamAttack.Restart();
            cams.vcamAttack.Priority = VirtualCamera.Live;
        }
        status = BattleStatus.Fighting;
        fight.Start();
        BattleNotes.Send(BattleNotes.StartFight);
    }

    protected override void Update(float deltaTime)
    {
        if (fight == null) return;
        pending += deltaTime;
        int steps = 0;
        while (pending >= BattleFight.StepSeconds && steps < MaxStepsPerFrame)
        {
            fight.Step();
            pending -= BattleFight.StepSeconds;
            steps++;
        }
        if (steps == MaxStepsPerFrame) pending = 0;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (status != BattleStatus.Fighting || fight == null) return;
        battleTime += deltaTime;
        if (BattleOutcome.IsOver(fight, battleTime)) PlayResult();
    }

    /// <summary>Ends the replay at once with the record's result; nothing once the ending is on screen.</summary>
    public void OnSkip()
    {
        if (status != BattleStatus.End && Record != null) PlayResult();
    }

    void PlayResult()
    {
        if (status == BattleStatus.End || Record == null) return;
        status = BattleStatus.End;
        Result = Record.IsWin();
        BattleNotes.Send(Result.Value ? BattleNotes.Victory : BattleNotes.Defeat);
        StartCoroutine(Leave());
    }

    IEnumerator<object?> Leave()
    {
        yield return new WaitForSeconds(ResultSeconds);
        LeaveNow();
    }

    /// <summary>The banner's Continue: once the ending is on screen, the replay leaves at once instead of at its time.</summary>
    public void OnContinue()
    {
        if (status == BattleStatus.End) LeaveNow();
    }

    bool left;

    void LeaveNow()
    {
        if (left) return;
        left = true;
        BattleNotes.Send(BattleNotes.Over);
        BattleManager.ExitBattleScene();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (BattleManager.battle == this) BattleManager.RegisterBattle(null);
    }
}

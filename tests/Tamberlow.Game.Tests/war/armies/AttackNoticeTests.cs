using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Being attacked against a real realm: the sync loop reads the enemy's army from the chain and its notice shows once,
/// not again on later passes nor after a restart, while an army not yet announced still is.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class AttackNoticeTests : SyncLoopTest, IClassFixture<WarRealmFixture>
{
    readonly WarRealm war;

    public AttackNoticeTests(WarRealmFixture fixture)
    {
        war = fixture.War;
        RealmSettings.Load(war.Realm.Host.RealmFilePath);
        // The loop reads armies from the realm; the rest of its pass stays scripted.
        GameServices.Current = GameServices.Current with { MovementReads = new ChainMovementReads() };
        MyCities.SetCapitalIDs(war.Player.World, war.Player.Id, war.Player.Tile, war.Player.Name);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new BarracksMovementDataProxy());
        facade.RegisterMediator(new BarrackPopupMediator());
        PopupManager.Reset();
        // The scripted passes never read the chain's time, so an offset another test's realm left (hours ahead after
        // its skips) would have the army arrive at once: the game's clock is the device's here.
        TimeHelper.ResetOffset();
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    async Task March()
    {
        var enemy = war.Enemy;
        await WarRealm.Send(enemy.Web3, ContractType.TamberUnitMovement, SendArmyCommand.Call(new SendMovementData
        {
            Units = WarRealm.Army((UnitType.SpearInfantry, 5)),
            EmpireID = enemy.Id,
            FromTile = enemy.Tile,
            ToTile = war.Player.Tile,
        }));
        // The game's clock stands still from the departure on, so a slow machine's passes never see the army arrive.
        var departed = DateTimeOffset.UtcNow;
        GameServices.Current = GameServices.Current with { UtcNow = () => departed };
    }

    static List<string> NoticesShown() => [.. PopupManager.Host.Open.OfType<BarracksMoveNoticePopup>().Where(p => !p.IsHiding).Select(p => p.Widget<Engine.Widgets.Label>("txtContent").Text)];

    [Fact]
    public void An_incoming_army_is_noticed_once_also_across_a_restart() => OnMainThread(async () =>
    {
        await war.GiveUnits(war.Enemy.Id, 0, 20);
        await March();
        string text = $"An army from {war.Enemy.Name}\nis marching towards {war.Player.Name}!";

        await RunPasses(2);
        Assert.Equal([text], NoticesShown());
        Assert.Equal(0, TB_Facade.GetMediator<BarrackPopupMediator>()!.Waiting);
        foreach (var popup in PopupManager.Host.Open.ToList()) PopupManager.Hide(popup);
        for (int i = 0; i < 10; i++) Tweener.Shared.Tick(1);
        Assert.Empty(NoticesShown());

        // The game starts again: the closed notice stays closed, a new army is announced.
        PlayerPrefsManager.ResetForNewRun();
        PlayerPrefsManager.Init();
        TB_Facade.GetInstance()!.RegisterMediator(new BarrackPopupMediator());
        await RunPasses(1);
        Assert.Empty(NoticesShown());
        await March();
        await RunPasses(1);
        Assert.Equal([text], NoticesShown());
    }, timeoutSeconds: 180);
}

using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class WorkshopOrderTests : AppStateTest
{
    readonly WorkshopGalleryProxy gallery = new();
    readonly List<(string Name, object? Body)> answers = [];
    int chainCalls;

    public WorkshopOrderTests()
    {
        PopupManager.Reset();
        // Every transaction fails at the chain layer, as a node that cannot be reached does.
        GameServices.Current = GameServices.Current with { Chain = () => { chainCalls++; throw new InvalidOperationException("no node"); } };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        facade.RegisterMediator(new ProbeMediator("WorkshopProbe", MintNftCommand.Callback, EquipNames.EquipBorderCallback,
            EquipArchitectureCommand.Callback, ForgeNames.DoForgeCallback)
        { OnHandle = n => answers.Add((n.Name, n.Body)) });
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    static string[] OpenTexts()
    {
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.Select(p => p.Labels[^1].Text)];
    }

    [Fact]
    public async Task Taking_off_a_free_default_sends_nothing_and_answers_at_once()
    {
        gallery.SetOwnedBorder(new() { [0] = CosmeticDefaults.Border() });
        var command = new EquipBorderCommand();
        command.Execute(new Notification(EquipBorderCommand.Name, 0));
        await command.Running!;
        Assert.Equal(0, chainCalls);
        Assert.Equal((EquipNames.EquipBorderCallback, (object?)0), Assert.Single(answers));

        gallery.SetEquipedArchitecture(CosmeticDefaults.Architectures());
        var free = CosmeticDefaults.Architecture(ArchitectureType.Workshop);
        var architecture = new EquipArchitectureCommand();
        architecture.Execute(new Notification(EquipArchitectureCommand.Name, free));
        await architecture.Running!;
        Assert.Equal(0, chainCalls);
        Assert.Same(free, gallery.GetEquipedTokenIDByArchitectureType(ArchitectureType.Workshop));
    }

    [Theory]
    [InlineData(3, "Failed to equip! Try again.")]
    public async Task A_failing_equip_shows_its_text_in_the_snack_bar_and_keeps_the_equipped_border(int token, string text)
    {
        var worn = CosmeticDefaults.Border();
        gallery.SetOwnedBorder(new() { [0] = worn, [token] = new BorderTypeData { TokenID = token, Outlayer = Colors.Red } });
        gallery.SetEquippedBorderData(worn);
        var command = new EquipBorderCommand();
        command.Execute(new Notification(EquipBorderCommand.Name, token));
        await command.Running!;
        Assert.Equal(1, chainCalls);
        Assert.Equal([text], OpenTexts());
        Assert.Same(worn, gallery.GetEquippedBorderDatas(false));
        Assert.Empty(answers);
    }

    [Fact]
    public async Task A_failing_craft_answers_its_own_list_with_false_after_Crafting_failed()
    {
        List<object> crest = [MintNftType.MintCrest, CrestPatternType.Crown, Colors.Gold, CrestShapeType.Banner, Colors.Black];
        var command = new MintNftCommand();
        command.Execute(new Notification(MintNftCommand.Name, crest));
        await command.Running!;
        Assert.Equal(["Crafting failed!"], OpenTexts());
        var (name, body) = Assert.Single(answers);
        Assert.Equal(MintNftCommand.Callback, name);
        Assert.Same(crest, body);
        Assert.Equal(6, crest.Count);
        Assert.Equal(false, crest[^1]);
    }
}

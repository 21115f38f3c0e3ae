namespace Tamberlow.Game.Tests;

/// <summary>The unit card and the 3D unit beside it, opened and closed by the forms' notifications.</summary>
[Collection(AppStateCollection.Name)]
public sealed class UnitCardTests : AppStateTest
{
    readonly UnitModelInfoView card = new();
    readonly UnitModelView model = new();
    readonly UnitsCardPanelView panel = new();
    readonly UnitDataTableProxy units = new();
    // Made after the base has reset the shared state, which a field's initializer would run before.
    readonly WorkshopGalleryProxy gallery;

    public UnitCardTests()
    {
        gallery = new();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(gallery);
        facade.RegisterMediator(new UnitModelInfoMediator(card));
        facade.RegisterMediator(new UnitModelViewMediator(model));
        facade.RegisterMediator(new UnitsCardPanelMediator(panel));
    }

    void Select(UnitType type) => TB_Facade.SendNtf(UnitModelInfoMediator.ShowCard, units.GetData(type));

    [Fact]
    public void A_selected_unit_shows_its_card_and_its_model_in_the_clothing_the_empire_wears()
    {
        var equipped = Enum.GetValues<UnitType>().Select(t => new ClothingTypeData(t)).ToList();
        equipped[(int)UnitType.LightCavalry] = new ClothingTypeData { TokenID = 7, CityType = Culture.Viking, ClothingPaint = Colors.Red, UnitType = UnitType.LightCavalry };
        gallery.SetEquipedClothing(equipped);

        Select(UnitType.SpearInfantry);
        Assert.True(card.IsShow() && model.IsShow());
        Assert.Equal(("x2.0", "Bonus vs Cavalry", "Standard Clothing"),
            (card.NumOf(IconType.Bonus), card.TipOf(IconType.Bonus), card.TipOf(IconType.Clothing)));
        Assert.Equal(new UnitModelData(Culture.Standard, Colors.Tan, UnitType.SpearInfantry), model.Shown);
        // Every cost has its figure, 0 included, and the recruit time its unit.
        Assert.Equal(["-20", "-10", "0", "-10", "0", "0", "1m 30s"],
            new[] { IconType.Food, IconType.Wood, IconType.Stone, IconType.Metal, IconType.Inspiation, IconType.Gold, IconType.RecruitTime }.Select(card.NumOf));
        var spear = model.Model!;

        // A special role hides the bonus number; the spearman's comes back after it.
        Select(UnitType.Siege);
        Assert.Equal(("", "Town Razer"), (card.NumOf(IconType.Bonus), card.TipOf(IconType.Bonus)));
        var siege = model.Model!;
        Select(UnitType.SpearInfantry);
        Assert.Equal("x2.0", card.NumOf(IconType.Bonus));
        // The same look again shows the model already built, which leaves no second copy on the graphics card.
        Assert.Same(spear, model.Model);

        Select(UnitType.LightCavalry);
        Assert.Equal("Viking Clothing", card.TipOf(IconType.Clothing));
        Assert.Equal(new UnitModelData(Culture.Viking, Colors.Red, UnitType.LightCavalry), model.Shown);
        // The unit stands on its base: nothing of it reaches below the base, which a wider unit widens.
        Assert.True(model.Model!.Bounds.Min.Y > -0.1f);
        Assert.True(siege.Bounds.Max.X - siege.Bounds.Min.X > spear.Bounds.Max.X - spear.Bounds.Min.X);

        TB_Facade.SendNtf(TB_UIDrawer.ProgressNotification, 0.5f);
        Assert.Equal(1.25f, model.ModelScale, 3);
        TB_Facade.SendNtf(UnitModelInfoMediator.HideCard);
        Assert.False(card.IsShow() || model.IsShow());
    }

    [Fact]
    public void Each_number_of_the_card_stands_nearest_its_own_tip_and_the_tips_of_a_row_share_a_line()
    {
        Select(UnitType.SpearInfantry);
        card.Root.Measure(new Engine.Drawing.Size(1280, 720));
        card.Root.Arrange(new Engine.Drawing.Rect(0, 0, 1280, 720));
        Engine.Widgets.Widget Part(IconType slot, string part) =>
            card.Root.Descendants().First(w => w.Name == slot.ToString()).Descendants().First(w => w.Name == part);
        static float Gap(Engine.Drawing.Rect a, Engine.Drawing.Rect b) => Math.Max(0, Math.Max(a.Top - b.Bottom, b.Top - a.Bottom));

        var slots = Enum.GetValues<IconType>().Where(card.SlotShown).ToList();
        foreach (var slot in slots.Where(s => Part(s, "num").Visible))
        {
            var num = Part(slot, "num").VisualFrame;
            var nearest = slots.Where(s => Math.Abs(Part(s, "tip").VisualFrame.Left - num.Left) < 1)
                .OrderBy(s => Gap(num, Part(s, "tip").VisualFrame)).ThenBy(s => s == slot ? 0 : 1).ToList();
            // Near enough to tell at a glance: any other tip is more than twice as far.
            var other = nearest.FirstOrDefault(s => s != slot);
            Assert.True(nearest[0] == slot && (other == default || Gap(num, Part(other, "tip").VisualFrame) > 2 * Gap(num, Part(slot, "tip").VisualFrame)),
                $"{slot}'s number stands about as near {other}'s tip as its own");
        }
        // Stone costs nothing: its tip stays beside Metal's, not level with Metal's number.
        Assert.Equal(Part(IconType.Metal, "tip").VisualFrame.Top, Part(IconType.Stone, "tip").VisualFrame.Top, 1);
    }

    [Fact]
    public void The_compact_layout_opens_with_the_card_on_its_own_plain_model_and_steps_through_the_looks()
    {
        // Beside the info card the compact layout stays closed: the unit's stats show once.
        Select(UnitType.SpearInfantry);
        Assert.True(card.IsShow());
        Assert.False(panel.IsShow());
        TB_Facade.SendNtf(UnitModelInfoMediator.HideCard);
        TB_Facade.GetInstance()!.RemoveMediator(UnitModelInfoMediator.NAME);

        Select(UnitType.SpearInfantry);
        Assert.True(panel.IsShow());
        Assert.Equal(("Spear Infantry", "x2.0", "Standard Clothing", "90s"), (panel.NameShown, panel.NumOf(IconType.Bonus), panel.TipOf(IconType.Clothing), panel.NumOf(IconType.RecruitTime)));
        Assert.Equal(UnitModelData.Plain(UnitType.SpearInfantry), panel.Shown);

        // The catalogue steps on from the shown look, and back to it.
        panel.NextModel();
        var stepped = panel.Shown!;
        Assert.NotEqual(UnitModelData.Plain(UnitType.SpearInfantry), stepped);
        Assert.Equal(UnitModelDataManager.Models[panel.currentIndex], stepped);
        panel.PreviousModel();
        Assert.Equal(UnitModelData.Plain(UnitType.SpearInfantry), panel.Shown);

        // From the last look, Next wraps to the first.
        Select(UnitType.Settler);
        while (panel.currentIndex != UnitModelDataManager.Models.Count - 1) panel.NextModel();
        panel.NextModel();
        Assert.Equal((0, UnitModelDataManager.Models[0]), (panel.currentIndex, panel.Shown));

        TB_Facade.SendNtf(TB_UIDrawer.ProgressNotification, 0.5f);
        Assert.Equal(1.25f, panel.ModelScale, 3);
        TB_Facade.SendNtf(UnitModelInfoMediator.HideCard);
        Assert.False(panel.IsShow() || model.IsShow());
    }
}

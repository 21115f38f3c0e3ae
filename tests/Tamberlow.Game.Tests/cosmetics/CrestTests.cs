/*
 * Checks how a crest is named, how its icon is drawn in layers, and how the equipped crest
 * survives a restart. One WorkshopCrestIcon is refreshed with several records in turn, so each
 * refresh has to undo what the one before it left. The gallery test goes from the saved
 * preferences through WorkshopGalleryProxy to the login page's icon. That path runs over shared
 * application state, which is why the class sits in the AppState collection: xUnit does not run
 * tests of one collection in parallel.
 */
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class CrestTests : DataTest
{
    /// <summary>
    /// Copies the pool's colour channel by channel into the drawing Color, so that it compares
    /// equal to an icon's Color.
    /// </summary>
    static Color Paint(Colors paint)
    {
        var c = SpritesPoolManager.GetColor(paint);
        return new Color(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// Folds visibility and name into one value: a hidden layer reads "-" whatever icon name it
    /// still carries.
    /// </summary>
    static string Seen(Icon icon) => icon.Visible ? icon.IconName : "-";

    [Theory]
    // figure, shape, figure paint, shape paint; the name in the galleries and the market, the crafted name, the craft's question
    [InlineData(CrestPatternType.Crown, CrestShapeType.Banner, Colors.Red, Colors.Blue, "Sapling", "Red & Blue Crown Banner Crest", "Craft\nRed & Blue\nCrown Banner Crest")]
    [InlineData(CrestPatternType.Invalid, CrestShapeType.Shield, Colors.Tan, Colors.Tan, "Sapling", "Tan & Tan Invalid Shield Crest", "Craft\nTan & Tan\nInvalid Shield Crest")]
    [InlineData(CrestPatternType.FleurDeLis, CrestShapeType.Banner, Colors.Red, Colors.Gold, "Red & Gold Banner", "Red & Gold FleurDeLis Banner Crest", "Craft\nRed & Gold\nFleurDeLis Banner Crest")]
    public void A_crest_has_one_name_in_the_galleries_one_when_crafted_and_one_in_the_craft_question(
        CrestPatternType figure, CrestShapeType shape, Colors figurePaint, Colors shapePaint, string name, string crafted, string question)
    {
        var crest = new CrestTypeData { TokenID = 5, CrestFigureType = figure, CrestShapeType = shape, FigurePaint = figurePaint, ShapePaint = shapePaint };
        Assert.Equal((name, crafted, question), (crest.Name, crest.CraftedName, crest.CraftTitle));
        // The token text has to match the gallery name, not the crafted one, so both stay
        // "Sapling" for the red and blue crown.
        Assert.Equal(name, TokenTexts.Of(crest));
    }

    [Fact]
    public void A_figure_that_stands_alone_is_white_without_a_shape_and_a_later_crest_brings_its_shape_back()
    {
        var icon = new WorkshopCrestIcon(64);
        // The record carries a shape and two paints on purpose: for the crown they must be
        // ignored, leaving both shape layers hidden and the figure white.
        icon.Refresh(new CrestTypeData { CrestFigureType = CrestPatternType.Crown, CrestShapeType = CrestShapeType.Flag, ShapePaint = Colors.Red, FigurePaint = Colors.Blue });
        Assert.Equal(("crown", "-", "-"), (Seen(icon.GetPatternImage()), Seen(icon.GetShapeImage()), Seen(icon.GetShapeBaseImage())));
        Assert.Equal(Color.White, icon.GetPatternImage().Color);
        Assert.NotNull(icon.Background);

        // The same icon is used again, so layers hidden by the crown must come back and the white
        // must give way to the figure paint. The shape's base takes the theme's ink instead of a
        // paint from the record.
        icon.Refresh(new CrestTypeData { CrestFigureType = CrestPatternType.FleurDeLis, CrestShapeType = CrestShapeType.Shield, ShapePaint = Colors.Green, FigurePaint = Colors.Yellow });
        Assert.Equal(("fleur-de-lys", "shield", "shield"), (Seen(icon.GetPatternImage()), Seen(icon.GetShapeImage()), Seen(icon.GetShapeBaseImage())));
        Assert.Equal(Paint(Colors.Green), icon.GetShapeImage().Color);
        Assert.Equal(Paint(Colors.Yellow), icon.GetPatternImage().Color);
        Assert.Equal(Theme.Current.Ink, icon.GetShapeBaseImage().Color);
        Assert.Null(icon.Background);

        // The free default crest shows its figure alone; no record changes nothing.
        icon.Refresh(CosmeticDefaults.Crest());
        Assert.Equal(("sprout", "-"), (Seen(icon.GetPatternImage()), Seen(icon.GetShapeImage())));
        icon.Refresh(null);
        Assert.Equal("sprout", Seen(icon.GetPatternImage()));
    }

    [Fact]
    public void The_gallery_starts_with_the_free_looks_or_the_last_equipped_crest_which_the_login_page_draws()
    {
        PlayerPrefsManager.Init();
        var fresh = new WorkshopGalleryProxy();
        Assert.Equal(0, fresh.GetEquippedBorderData());
        Assert.Equal(CrestPatternType.Invalid, fresh.GetEquippedCrest(false).CrestFigureType);
        Assert.Equal((UnitType.Archer, Culture.Standard, Colors.Tan, 0), Fallback(fresh.GetEquippedClothingData(UnitType.Archer)));
        Assert.False(fresh.CheckOwnedNFTsCount());

        fresh.SetEquippedCrestData(new CrestTypeData { TokenID = 9, CrestFigureType = CrestPatternType.AsianDragon, CrestShapeType = CrestShapeType.Banner });
        // Stands for a restart: the preferences are reset, given a new store and read again, and a
        // new proxy is built. Figure and shape come back, but token 9 returns as 0.
        PlayerPrefsManager.ResetForNewRun();
        GameServices.Current = GameServices.Current with { Preferences = NewStore() };
        PlayerPrefsManager.Init();
        var next = new WorkshopGalleryProxy();
        Assert.Equal((CrestPatternType.AsianDragon, CrestShapeType.Banner, 0), (next.GetEquippedCrest(false).CrestFigureType, next.GetEquippedCrest(false).CrestShapeType, next.GetEquippedCrest(false).TokenID));
        // Asking with true gives a separate object, so changing it does not touch the equipped
        // crest.
        Assert.NotSame(next.GetEquippedCrest(false), next.GetEquippedCrest(true));

        // The new gallery is registered before the mediator is made, since nothing after the
        // mediator's construction refreshes the icon before it is checked.
        TB_Facade.GetInstance()!.RegisterProxy(next);
        var view = new GameObject(nameof(LogInView)).AddComponent(new LogInView());
        _ = new LogInMediator(view);
        Assert.Equal(("dragon-head", "vertical-banner"), (Seen(view.CrestIcon.GetPatternImage()), Seen(view.CrestIcon.GetShapeImage())));
    }

    /// <summary>
    /// Picks the four fields that identify a clothing look, so that one tuple comparison covers
    /// them.
    /// </summary>
    static (UnitType, Culture, Colors, int) Fallback(ClothingTypeData c) => (c.UnitType, c.CityType, c.ClothingPaint, c.TokenID);
}

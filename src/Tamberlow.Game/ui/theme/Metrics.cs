using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The sizes of the game's screens, each given in the reference pixels of the art direction and read in canvas units.
/// Screens take their measures here or from <see cref="Theme"/>, never as numbers of their own.
/// </summary>
public static class Metrics
{
    public static class Account
    {
        public static float CardWidth => Theme.Px(560);
        public static float WideCardWidth => Theme.Px(600);
        public static float ImportCardWidth => Theme.Px(640);
        public static float ConfirmCardWidth => Theme.Px(660);
        public static float PhraseCardWidth => Theme.Px(680);
        public static float ButtonWidth => Theme.Px(200);
        public static float ServerButtonWidth => Theme.Px(150);
        public static float WordNumberWidth => Theme.Px(26);
        public static float CrestSize => Theme.Px(64);
        public static float CrestRadius => Theme.Px(48);
        public static float CrestEdge => Theme.Px(2);
        public static float CrestPadding => Theme.Px(16);
    }

    public static class Tutorial
    {
        public static float BubbleWidth => Theme.Px(540);
        public static float BubbleNarrowWidth => Theme.Px(300);
        public static float AdviserSize => Theme.Px(72);
        public static float HoleMargin => Theme.Px(6);
        public static float FilmWidth => Theme.Px(720);

        /// <summary>Where the story's harvest button stands, for a gallery picture of the cover off the game.</summary>
        public static Engine.Drawing.Rect SampleHole => Engine.Drawing.Rect.Create(Theme.Px(845), Theme.Px(585), Theme.Px(195), Theme.Px(58));

        /// <summary>The raiders' camp that the story's attack picks as its target.</summary>
        public static float CampWidth => Theme.Px(360);

        /// <summary>The story's gift of metal: its icon, how far it bobs, and how long its flight to the bar takes.</summary>
        public static float GiftSize => Theme.Px(96);
        public static float GiftBob => Theme.Px(9);
        public const float GiftFlySeconds = 0.8f;

        /// <summary>The guide's card, 212 canvas units wide, and the width of its words.</summary>
        public static float GuideWidth => Theme.Px(636);
        public static float GuideTextWidth => Theme.Px(560);

        /// <summary>The proportions the story's pictures are drawn in.</summary>
        public static readonly System.Numerics.Vector2 PictureSize = new(1600, 1200);
    }

    public static class Popup
    {
        public static float Width => Theme.Px(460);
        public static float IllustrationSize => Theme.Px(64);
        public static float HeaderHeight => Theme.Px(118);
        public static float ResultTextSize => Theme.Px(20);
        public static float ButtonWidth => Theme.Px(180);
        public static float ModularCardWidth => Theme.Px(720);
        public static float SettingsButtonWidth => Theme.Px(150);
        public static float GuideIcon => Theme.Px(44);
    }

    public static class Bank
    {
        public static float ValueColumn => Theme.Px(84);

        /// <summary>Room for the widest lock level ("Lv13"), so every padlock stands in one column.</summary>
        public static float LockLevel => Theme.Px(32);
    }

    public static class TransactionLog
    {
        public static float RowHeight => Theme.Px(58);
    }

    public static class MainPanel
    {
        public static float TileHeight => Theme.Px(116);
    }

    public static class Invite
    {
        public static float RowCollapsed => Theme.Px(33);
        public static float RowExpanded => Theme.Px(113);
        public static float InsetCollapsed => Theme.Px(7);
        public static float InsetExpanded => Theme.Px(9);
    }

    public static class Loading
    {
        public static float PanelWidth => Theme.Px(560);
        public static float PanelBottom => Theme.Px(72);
        public static float LogoTop => Theme.Px(170);
    }

    /// <summary>The room above and below a page's waiting circle and caption.</summary>
    public static class Waiting
    {
        public static float Margin => Theme.Px(24);
    }

    /// <summary>A settlement's page: the units it holds and the tiles around it, read at the smallest window.</summary>
    public static class CityPage
    {
        public static float UnitIcon => Theme.Px(20);
        public static float AroundDisc => Theme.Px(30);
    }

    public static class Battle
    {
        public static float Crest => Theme.Px(40);
        public static float BannerRadius => Theme.Px(22);
        public static float BannerWidth => Theme.Px(520);
        public static float BannerTop => Theme.Px(70);
        public static float ResultIcon => Theme.Px(40);
        public static float ResultResource => Theme.Px(22);
        public static float LogResource => Theme.Px(28);
        public static float LogUnit => Theme.Px(20);
        public static float Padlock => Theme.Px(16);
    }

    public static class UnitCard
    {
        public static float CardWidth => Theme.Px(330);
        public static float CardMargin => Theme.Px(24);
        public static float ModelWidth => Theme.Px(240);
        public static float ModelHeight => Theme.Px(300);
        /// <summary>The model stands beside the card, a small gap to its right.</summary>
        public static float ModelMargin => CardMargin + CardWidth + Theme.Px(12);
        /// <summary>The compact layout under the 3D unit: its width, its own model and slot columns, its distance from the foot.</summary>
        public static float PanelWidth => Theme.Px(380);
        public static float PanelModel => Theme.Px(72);
        /// <summary>A slot's icon in the compact layout: as tall as the row text beside it, so both read at the smallest window.</summary>
        public static float PanelIcon => Theme.Px(20);
        public const int PanelColumns = 5;
        public static float PanelFoot => Theme.Px(12);
    }

    /// <summary>The quests screen's backdrop: the capital's building of the page, in the free area beside the frame.</summary>
    public static class Quests
    {
        public static float BackdropWidth => Theme.Px(300);
        public static float BackdropHeight => Theme.Px(360);
        public static float BackdropMargin => Theme.Px(24);
        /// <summary>A quest's row: its title, its progress and its bar one above the other.</summary>
        public static float RowHeight => Theme.Px(64);
        /// <summary>The room beside a page button for the daily count.</summary>
        public static float BadgeColumn => Theme.Px(72);
    }

    public static class Shop
    {
        /// <summary>An offer's row: its name and details beside a small buy button, with a margin above and below it.</summary>
        public static float RowHeight => Theme.Current.SmallButtonHeight + Theme.Px(16);
    }

    public static class CityHall
    {
        /// <summary>How far the near and the far pictures of the policy carousel stand from the middle one.</summary>
        public static float CarouselNear => Theme.Px(95);
        public static float CarouselFar => Theme.Px(190);
    }

    public static class Hud
    {
        public static float PromptTop => Theme.Px(124);
        public static float PromptWidth => Theme.Px(520);
        public static float Crest => Theme.Px(46);
        public static float UpgradeIcon => Theme.Px(26);
        public static float SmallIcon => Theme.Px(18);
        public static float UnitIcon => Theme.Px(22);
        public static float ResourceWidth => Theme.Px(124);
        public static float UnitSpacing => Theme.Px(3);
        public static float Spacing => Theme.Px(4);
        public static float UpgradeBarWidth => Theme.Px(110);
        public static float UpgradeBarHeight => Theme.Px(8);
        public static float NameWidth => Theme.Px(250);
        /// <summary>The top bar's lower edge: the tablet frame, however enlarged, stands below it.</summary>
        public static float Foot => Theme.Px(66);
        public static Thickness StripPadding => new(Theme.Px(14), Theme.Px(5), Theme.Px(14), Theme.Px(14));
    }

    public static class Genesis
    {
        public static float CultureBand => Theme.Px(120);
        public static float TileIcon => Theme.Px(34);
        public static float DescriptionSpacing => Theme.Px(2);
        public static float Emblem => Theme.Px(64);
        public static float CardWidth => Theme.Px(380);
        public static float CardMargin => Theme.Px(24);
    }

    public static class Inspector
    {
        public static float Close => Theme.Px(40);
        public static float LoadingMargin => Theme.Px(24);
        public static float FeeIcon => Theme.Px(24);
        public static float FeeRow => Theme.Px(30);

        /// <summary>The panel's width, and the least gap to the window's edges, in canvas units.</summary>
        public const float PanelWidth = 124, EdgeGap = 4;
    }

    public static class Frame
    {
        /// <summary>The tablet frame's page in canvas units.</summary>
        public const float PageWidth = 146, PageHeight = 186;
    }

    public static class Mail
    {
        public static float PickerHeight => Theme.Px(110);
        public static float NoneLine => Theme.Px(16);
        public static float PickerShadow => Theme.Px(6);
        public static float PickerCrest => Theme.Px(24);
    }

    public static class Prospecting
    {
        public static float TileIcon => Theme.Px(44);
        public static float YieldIcon => Theme.Px(30);
        public static float PopupYieldIcon => Theme.Px(28);
        public static float TimeIcon => Theme.Px(24);
        public static float UnitIcon => Theme.Px(26);
    }

    /// <summary>A name bar at scale 1; the bar grows with the camera's distance.</summary>
    public static class NameBar
    {
        public static float NameSize => Theme.Px(17);
        public static float TagSize => Theme.Px(12);
        /// <summary>The least share of its size that a long name shrinks to before the bar grows instead.</summary>
        public const float NameShrink = 0.85f;
        public static float Height => Theme.Px(30);
        public static float Spacing => Theme.Px(6);
        public static float Inset => Theme.Px(12);
        public static float CrestGap => Theme.Px(4);
        public static float Edge => Theme.Px(1.2f);
        public static float Shadow => Theme.Px(4);
    }

    /// <summary>The workshop's craft screens and its sheet of looks, in the widgets' own units.</summary>
    public static class Workshop
    {
        /// <summary>The border drawn on the craft screen, and the grey ring that stands in its place.</summary>
        public const float BorderIconSize = 40;
        public const float GreyBorderSize = BorderIconSize;

        /// <summary>The crest drawn beside a figure's or a shape's choices, and on the gallery's preview.</summary>
        public const float CrestChoiceSize = 36;

        /// <summary>The crest drawn as designed and as made on the craft screen.</summary>
        public const float CrestSize = 44;

        /// <summary>The height of the piece on a craft question's header band.</summary>
        public const float CraftPieceSize = 34;
        public const float GalleryCellWidth = 70;
        public const float GalleryCellHeight = 46;
        /// <summary>The note beside each of the workshop's buttons (the level a door needs, the metal ready).</summary>
        public const float DoorNoteWidth = 20;
        public const float SwatchSize = 11;
        public const float SheetNameWidth = 30;
        public const float SheetHeaderHeight = 8;
        public const float SheetModelWidth = 27;
        public const float SheetModelHeight = 20;
        public const float SheetSpacing = 1;
    }
}

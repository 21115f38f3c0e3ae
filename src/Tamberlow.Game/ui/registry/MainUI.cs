using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The main level's registry of screen views: one property per view, bound from the views below this object so that
/// the interface set-up can build each screen's mediator around its view. Each feature adds the properties of its views.
/// </summary>
public class MainUI : Component
{
    public static MainUI? Instance => SceneObjects.FindComponent<MainUI>();

    public LoginCheckWalletPanelView? LoginCheckWalletPanelView { get; set; }

    public DisclaimerPagePanelView? DisclaimerPagePanelView { get; set; }

    public RegisterView? RegisterView { get; set; }

    public CreateWalletPanelView? CreateWalletPanelView { get; set; }

    public ImportWalletPanelView? ImportWalletPanelView { get; set; }

    public LogInView? LogInView { get; set; }

    public WelcomebackView? WelcomebackView { get; set; }

    public MigrationPanelView? MigrationPanelView { get; set; }
    public MigrationServerView? MigrationServerView { get; set; }

    public ChooseServerView? ChooseServerView { get; set; }

    public SignUpPageView? SignUpPageView { get; set; }

    public AccountConfirmationView? AccountConfirmationView { get; set; }

    public AccountCreatedView? AccountCreatedView { get; set; }

    public TabletKeyboardPadding? TabletKeyboardPadding { get; set; }

    public StartSyncLoopPanelView? StartSyncLoopPanelView { get; set; }

    public MainPanelView? MainPanelView { get; set; }

    public GameSettingView? GameSettingView { get; set; }

    public UserSettingView? UserSettingView { get; set; }

    public CitiesPanelView? CitiesPanelView { get; set; }

    public WarehouseView? WarehouseView { get; set; }

    public TempleScreenView? TempleScreenView { get; set; }

    public BarrackView? BarrackView { get; set; }

    public BarrackRecruitView? BarrackRecruitView { get; set; }

    public BarrackAttackWhoView? BarrackAttackWhoView { get; set; }

    public BarrackAttackView? BarrackAttackView { get; set; }

    public BarrackMovementChooseDesView? BarrackMovementChooseDesView { get; set; }

    public BarrackMovementView? BarrackMovementView { get; set; }

    public SettlerChooseUnitsView? SettlerChooseUnitsView { get; set; }

    public BarrackDisbandView? BarrackDisbandView { get; set; }

    public BarrackStrikeView? BarrackStrikeView { get; set; }

    public BarracksLogPanelView? BarracksLogPanelView { get; set; }

    public UnitModelInfoView? UnitModelInfoView { get; set; }

    public UnitModelView? UnitModelView { get; set; }

    public OutSideUIView? OutSideUIView { get; set; }

    public InspectorMineView? InspectorMineView { get; set; }

    public InspectorEnemyView? InspectorEnemyView { get; set; }

    public GenesisCitySaleView? GenesisCitySaleView { get; set; }

    public ProspectingView? ProspectingView { get; set; }

    public CityHallPanelView? CityHallPanelView { get; set; }

    public ModularPanelView? ModularPanelView { get; set; }

    public CityHallPolicyView? CityHallPolicyView { get; set; }

    public GuideView? GuideView { get; set; }

    public InviteFriendsView? InviteFriendsView { get; set; }

    /// <summary>Fills every view property from the views below this object; run at the start of each set-up pass.</summary>
    public void BindUIView() => ViewBinder.Bind(this, GameObject);
}

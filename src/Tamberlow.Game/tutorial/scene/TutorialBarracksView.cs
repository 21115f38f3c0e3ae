using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The story's barracks: the recruit and attack buttons, the move and settle buttons that come with the attack, and one
/// row for the recruit in training or the army on its march, which turns to Collect when it is done.
/// </summary>
public sealed class TutorialBarracksView : FramedView
{
    readonly Button recruit = new Button("Recruit", ButtonKind.Primary, GameIcons.Buildings[BuildingType.Barracks]).Named("recruit");
    readonly Button attack = new Button("Attack", ButtonKind.Danger, "crossed-swords").Named("attack");
    readonly Button movement = new Button("Move", ButtonKind.Secondary, GameIcons.Move).Named("movement");
    readonly Button settle = new Button("Settle", ButtonKind.Secondary, GameIcons.Town).Named("settle");
    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly Label WaitingCircle = Caption("No recruits or armies on the move.");

    public Button RecruitButton => recruit;
    public Button AttackButton => attack;

    public event Action? OnRecruitClick, OnAttackClick, OnRecruitResolve, OnAttackResolve;

    /// <summary>The rows now listed: their texts.</summary>
    public IEnumerable<string> RowTexts => itemContainer.Children.OfType<Button>().Select(b => b.Text);

    protected override Widget Build()
    {
        recruit.Clicked += () => OnRecruitClick?.Invoke();
        attack.Clicked += () => OnAttackClick?.Invoke();
        foreach (var b in new[] { recruit, attack, movement, settle }) b.Width = Length.Fill;
        itemContainer.Width = Length.Fill;
        var page = Panel(Title("Barracks"), Row(recruit, attack), Row(movement, settle), itemContainer, WaitingCircle, Spacer());
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The buttons by the story's progress: attack once the recruit is collected, move and settle once the attack is.</summary>
    public void InitPanel(bool recruited, bool attacked)
    {
        _ = Root;
        attack.Visible = recruited;
        movement.Visible = settle.Visible = attacked;
    }

    public void SetRecruitButton(bool ordered) => recruit.Enabled = !ordered;

    public void SetAttackButton(bool ordered) => attack.Enabled = !ordered;

    public void ShowWaiting() => WaitingCircle.Visible = itemContainer.Children.Count == 0;

    /// <summary>A row that runs until <paramref name="end"/> and then offers to be collected.</summary>
    public void AddRow(string running, string done, Func<long> now, long end, Action finished, bool recruitRow)
    {
        _ = Root;
        WaitingCircle.Visible = false;
        var row = new Button(running, ButtonKind.Secondary, recruitRow ? GameIcons.Buildings[BuildingType.Barracks] : "crossed-swords").Named(recruitRow ? "recruitRow" : "attackRow");
        row.Width = Length.Fill;
        row.Enabled = false;
        itemContainer.Add(row);
        rows.Add(new Row_(row, done, now, end, finished));
        row.Clicked += () =>
        {
            if (recruitRow)
            {
                itemContainer.Remove(row);
                ShowWaiting();
                OnRecruitResolve?.Invoke();
            }
            else OnAttackResolve?.Invoke();
        };
    }

    sealed record Row_(Button Button, string Done, Func<long> Now, long End, Action Finished)
    {
        public bool Over { get; set; }
    }

    readonly List<Row_> rows = [];

    protected override void Update(float deltaTime)
    {
        foreach (var row in rows.Where(r => !r.Over && r.Now() >= r.End).ToList())
        {
            row.Over = true;
            row.Button.Text = row.Done;
            row.Button.Enabled = true;
            row.Finished();
        }
    }
}

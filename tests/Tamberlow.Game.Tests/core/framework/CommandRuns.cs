namespace Tamberlow.Game.Tests;

/// <summary>
/// Real commands registered so that every run of theirs is kept, a try-again's as well as a notification's, so that a
/// test can wait for the whole frame of popups to end and count how often an order ran.
/// </summary>
sealed class CommandRuns(List<Task> runs)
{
    readonly List<(SimpleCommand Command, Func<SimpleCommand, Task?> Running)> made = [];

    public void Track(Facade facade, string name, Func<SimpleCommand> make, Func<SimpleCommand, Task?> running) =>
        facade.RegisterCommand(name, () => new Tracked(this, make(), running));

    /// <summary>Waits until no run is left going, taking in the runs that a popup's button started meanwhile.</summary>
    public async Task Settle()
    {
        for (int i = 0; Collect() || i < runs.Count; i++)
            if (i < runs.Count) await runs[i];
    }

    bool Collect()
    {
        bool added = false;
        foreach (var (command, running) in made)
            if (running(command) is { } task && !runs.Contains(task))
            {
                runs.Add(task);
                added = true;
            }
        return added;
    }

    sealed class Tracked(CommandRuns owner, SimpleCommand inner, Func<SimpleCommand, Task?> running) : SimpleCommand
    {
        public override void Execute(INotification notification)
        {
            inner.Execute(notification);
            owner.made.Add((inner, running));
            owner.Collect();
        }
    }
}

/*
 * Checks the two kinds of macro command: one built from factories that run synchronously, and one
 * whose asynchronous steps are awaited in turn. Steps write tags to a journal, and a
 * TaskCompletionSource acts as a gate that holds a step open until the test releases or fails it.
 * Assertions directly after opening a gate rely on the continuations having run by the time
 * SetResult or SetException returns. The last test sends a real start-up command and records which
 * checks it triggers.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class MacroCommandTests : AppStateTest
{
    static readonly Notification Go = new("GO");

    [Fact]
    public void AMacroRunsItsFactoriesInOrderOnceAndStopsAtAFailure()
    {
        var journal = new List<string>();
        var macro = new Macro(journal, failSecondOnce: false);
        macro.Execute(Go);
        // The first run uses up the factories, so this one adds nothing and the journal keeps
        // three entries, not six.
        macro.Execute(Go);
        Assert.Equal(["a", "b", "c"], journal);

        journal.Clear();
        var failing = new Macro(journal, failSecondOnce: true);
        Assert.Throws<InvalidOperationException>(() => failing.Execute(Go));
        Assert.Equal(["a"], journal);
        // The journal is not cleared here, so the expected list shows that the macro resumes at
        // the factory that failed. Starting over would give a, a, b, c.
        failing.Execute(Go);
        Assert.Equal(["a", "b", "c"], journal);
    }

    [Fact]
    public void AnOrderedMacroAwaitsEachStepBeforeTheNextAndCanRunAgain()
    {
        var journal = new List<string>();
        var gate = new TaskCompletionSource();
        var macro = new Ordered(new Step(journal, "1"), new Step(journal, "2", () => gate.Task), new Step(journal, "3"));

        macro.Execute(Go);
        // Execute has returned while step 2 waits at the gate, so step 3 has not begun.
        Assert.Equal(["1", "2"], journal);

        gate.SetResult();
        Assert.Equal(["1", "2", "3"], journal);

        journal.Clear();
        // The same steps run again, unlike the factories above. The gate's task is already
        // complete, so nothing pauses this time.
        macro.Execute(Go);
        Assert.Equal(["1", "2", "3"], journal);
    }

    [Fact]
    public void AFailedOrderedStepEndsTheSequenceAndIsLogged()
    {
        var journal = new List<string>();
        var gate = new TaskCompletionSource();
        var macro = new Ordered(new Step(journal, "1", () => gate.Task), new Step(journal, "2"));

        macro.Execute(Go);
        // Execute returned long before this failure, so it cannot be thrown to the caller. It goes
        // to the log under the macro's type name, and step 2 does not start.
        gate.SetException(new InvalidOperationException("chain read failed"));

        Assert.Equal(["1"], journal);
        Assert.Contains(LogLines, line => line.StartsWith("Ordered failed") && line.Contains("chain read failed"));
    }

    [Fact]
    public void AnOrderedCommandRunAloneReturnsAtOnceAndLogsItsFailure()
    {
        var gate = new TaskCompletionSource();
        var step = new Step([], "x", () => gate.Task);
        step.Execute(Go);
        Assert.Empty(LogLines);
        gate.SetException(new InvalidOperationException("late failure"));
        Assert.Contains(LogLines, line => line.StartsWith("Step failed") && line.Contains("late failure"));
    }

    [Fact]
    public void The_start_up_data_runs_the_checks_of_the_table_in_order_with_its_own_notification()
    {
        var journal = new List<string>();
        var facade = TB_Facade.GetInstance()!;
        // Recording commands take the place of the checks, so the test sees the order and the
        // notification without running the checks' own work.
        foreach (var check in StartUpCheckDataCommand.Checks)
            facade.RegisterCommand(check, () => new Recording(journal, check));

        TB_Facade.SendNtf(StartUpCheckDataCommand.Name);

        // The order is written out instead of being read from the table, so reordering the table
        // fails the test. The name after "by" shows that each check receives the start-up
        // notification, not one named after itself.
        Assert.Equal([$"{StartUpNames.CheckPolicyInfo} by {StartUpCheckDataCommand.Name}", $"{StartUpNames.CheckPolicyEnacted} by {StartUpCheckDataCommand.Name}",
            $"{StartUpNames.InitBookmarksInfo} by {StartUpCheckDataCommand.Name}"], journal);
    }

    sealed class Recording(List<string> journal, string tag) : SimpleCommand
    {
        public override void Execute(INotification notification) => journal.Add($"{tag} by {notification.Name}");
    }

    sealed class Macro(List<string> journal, bool failSecondOnce) : MacroCommand
    {
        /// <summary>
        /// Set just before the throw, so the factory fails on its first call and succeeds on the
        /// next.
        /// </summary>
        bool failed;

        protected override void InitializeMacroCommand()
        {
            AddSubCommand(() => new JournalCommand(journal, "a"));
            AddSubCommand(() =>
            {
                if (failSecondOnce && !failed)
                {
                    failed = true;
                    throw new InvalidOperationException("factory failed");
                }
                return new JournalCommand(journal, "b");
            });
            AddSubCommand(() => new JournalCommand(journal, "c"));
        }
    }

    sealed class Ordered : OrderMacroCommand
    {
        public Ordered(params OrderSimpleCommand[] steps)
        {
            // Steps are added as objects, not factories, so each run of the macro reuses the same
            // instances.
            foreach (var step in steps) AddSubCommand(step);
        }
    }

    sealed class Step(List<string> journal, string tag, Func<Task>? wait = null) : OrderSimpleCommand
    {
        public override async Task AsyncExecute(INotification notification)
        {
            // Written before the wait, so a tag means that the step has started, not that it has
            // finished.
            journal.Add(tag);
            if (wait != null) await wait();
        }
    }
}

/*
 * Sends mail notifications through the facade and checks what the commands leave behind. A
 * notification leads to a call on FakeInbox, whose scripted reply changes the rows in the proxy,
 * and the probe mediator collects the callbacks in answers. The fake returns finished tasks, so
 * the tests can look at the results right after SendNtf. Failures of send and delete open a popup
 * whose first button tries again.
 */
using System.Numerics;
using System.Text;

namespace Tamberlow.Game.Tests;

/// <summary>The inbox's rows from the server's reply, and what a failed fetch, send or delete leaves.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MailCommandTests : AppStateTest
{
    readonly FakeInbox server = new();
    readonly InboxProxy proxy = new();
    readonly List<(string Name, object? Body)> answers = [];

    public MailCommandTests()
    {
        PopupManager.Reset();
        GameServices.Current = GameServices.Current with { Inbox = server };
        var facade = TB_Facade.GetInstance()!;
        var cities = new CityDataTableProxy();
        cities.cityDataIds = [12, 30];
        // Names are bytes, here one filled up with zeros to 32 and one without filling; the fill
        // must not show in the sender line.
        cities.cityNames = [Encoding.UTF8.GetBytes("Rome".PadRight(32, '\0')), Encoding.UTF8.GetBytes("Ur")];
        facade.RegisterProxy(cities);
        facade.RegisterProxy(proxy);
        facade.RegisterMediator(new ProbeMediator("Answers", MailNames.FetchAllCallback, MailNames.SendCallback, MailNames.DeleteCallback)
        {
            OnHandle = n => answers.Add((n.Name, n.Body)),
        });
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The id serves as the key and the mail id too, so two calls with the same id make a
    /// duplicate.
    /// </summary>
    internal static InboxItem Mail(string id, string from, string time = "1800000000", string status = "2") =>
        new() { Id = id, PartitionKey = id, InboxData = new InboxData { MailId = id, FromEmpireId = from, ToEmpireId = "7", Title = "T" + id, Message = "M", Time = time, Status = status } };

    [Fact]
    public void A_fetch_builds_one_row_a_mail_skips_the_unreadable_and_a_failed_fetch_keeps_the_rows_and_says_so()
    {
        // Four of the seven entries are dropped: the second mail with id 1, the sender "x" that is
        // no number, the null and the time "soon". Sender 99 is a valid number without a known
        // city, so its row stays and shows the id alone.
        server.Replies.Enqueue([Mail("1", "12"), Mail("1", "30"), Mail("2", "x"), null, Mail("3", "30", time: "soon"), Mail("4", "99", status: "4"), Mail("5", "30")]);
        TB_Facade.SendNtf(MailNames.FetchAll);
        var rows = proxy.GetAllInboxItems().ToList();
        Assert.Equal(["1", "4", "5"], rows.Select(r => r.MailId));
        Assert.Equal("Rome[12]", rows[0].SenderLine);
        Assert.Equal("[99]", rows[1].SenderLine);
        // Mails 1 and 5 have status "2" and count as unread; mail 4 with status "4" does not.
        Assert.Equal(2, proxy.UnreadCount);
        Assert.Equal((MailNames.FetchAllCallback, (object?)true), answers[^1]);

        // A null reply stands for a failed fetch, which is why the three rows survive it.
        server.Replies.Enqueue(null);
        TB_Facade.SendNtf(MailNames.FetchAll);
        Assert.Equal((MailNames.FetchAllCallback, (object?)false), answers[^1]);
        Assert.True(proxy.LastFetchFailed);
        Assert.Equal(3, proxy.GetAllInboxItems().Count());
    }

    [Fact]
    public void A_failed_send_offers_try_again_and_answers_only_once_the_server_took_the_mail()
    {
        // The first attempt fails and the second, started from the popup, succeeds.
        server.SendResults.Enqueue(false);
        server.SendResults.Enqueue(true);
        var mail = new InboxData { FromEmpireId = "7", ToEmpireId = "12", Title = "Hail", Message = "Trade?" };
        TB_Facade.SendNtf(MailNames.Send, mail);
        Assert.DoesNotContain(answers, a => a.Name == MailNames.SendCallback);
        var error = PopupManager.Host.Open.Single(p => p.Labels.Any(l => l.Text == SendMailCommand.FailedText));
        error.Buttons[0].Click();
        Assert.Equal([mail, mail], server.Sent);
        Assert.Equal((MailNames.SendCallback, (object?)mail), answers.Single());
    }

    [Fact]
    public void A_delete_that_fails_halfway_keeps_the_rest_and_try_again_deletes_only_those()
    {
        server.Replies.Enqueue([Mail("1", "12"), Mail("2", "12"), Mail("3", "12")]);
        TB_Facade.SendNtf(MailNames.FetchAll);
        // Mail 1 is deleted, mail 2 fails, and mail 3 is not tried. On the second round the queue
        // is empty, so the fake accepts both.
        server.StatusResults.Enqueue(true);
        server.StatusResults.Enqueue(false);
        // The cast gives the list literal a type, which it needs when passed as a notification
        // body.
        TB_Facade.SendNtf(MailNames.Delete, (IReadOnlyList<string>)["1", "2", "3"]);
        Assert.Equal(["2", "3"], proxy.GetAllInboxItems().Select(r => r.MailId));
        Assert.Equal(["1"], answers.Where(a => a.Name == MailNames.DeleteCallback).Select(a => a.Body));

        PopupManager.Host.Open.Single(p => p.Labels.Any(l => l.Text == DeleteMailCommand.FailedText)).Buttons[0].Click();
        // Mail 2 appears twice, for its failure and its retry; mail 1 is not sent again.
        Assert.Equal(["1", "2", "2", "3"], server.StatusChanges.Select(c => c.Id));
        Assert.All(server.StatusChanges, c => Assert.Equal(InboxStatus.Delete, c.Status));
        Assert.Empty(proxy.GetAllInboxItems());
    }

    internal sealed class FakeInbox : IInboxServer
    {
        public Queue<IReadOnlyList<InboxItem?>?> Replies { get; } = [];
        public Queue<bool> SendResults { get; } = [];
        public Queue<bool> StatusResults { get; } = [];
        public List<InboxData> Sent { get; } = [];
        public List<(string Id, InboxStatus Status)> StatusChanges { get; } = [];

        /// <summary>
        /// Throws on an empty queue, so a test must queue one reply for each fetch. The empire id
        /// is ignored.
        /// </summary>
        public Task<IReadOnlyList<InboxItem?>?> Query(BigInteger empireId) => Task.FromResult(Replies.Dequeue());

        public Task<bool> Send(InboxData mail)
        {
            // Recorded before the result is chosen, so failed attempts are in the list too. With
            // no result queued the send succeeds.
            Sent.Add(mail);
            return Task.FromResult(SendResults.Count == 0 || SendResults.Dequeue());
        }

        public Task<bool> SetStatus(string mailId, InboxStatus status)
        {
            StatusChanges.Add((mailId, status));
            return Task.FromResult(StatusResults.Count == 0 || StatusResults.Dequeue());
        }
    }
}

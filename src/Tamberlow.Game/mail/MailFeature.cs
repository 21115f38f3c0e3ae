using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Mail between empires through the realm's inbox functions: the inbox, the reader and the composer with its recipient picker.</summary>
public sealed class MailFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (MailNames.FetchAll, () => new FetchInboxCommand()),
        (MailNames.Send, () => new SendMailCommand()),
        (MailNames.Delete, () => new DeleteMailCommand()),
        (MailNames.MarkRead, () => new MarkMailReadCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new InboxProxy()];
}

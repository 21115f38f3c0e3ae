/*
 * Builds the mail and server command trees, whose actions call the realm's server functions and
 * print the replies. Actions that need a realm run inside Guard, which loads the realm's settings,
 * hands over the empires' wallets and turns the result or an expected exception into an exit code.
 * Mail and receipt requests also go through Signed, which puts an empire's signer into the shared
 * GameServices.Current for one call and then restores the former services. Because that state
 * belongs to the whole process, signed calls have to run one after another.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Tamberlow.Desktop;
using Tamberlow.Dev.Scripting;
using Tamberlow.Realm;

namespace Tamberlow.Dev.Commands;

/// <summary>
/// ./dev mail and ./dev server: the consoles that call a realm's own server functions directly. Mail is written, listed
/// and re-marked for any of a local realm's sample empires, each request signed with the key of that empire's owner,
/// as the realm demands of every sender and reader.
/// </summary>
public static class ConsolesRun
{
    public const string PrefixFrom = "From: ", PrefixTo = "To: ";

    /// <summary>
    /// The mark command reads status 0 as "word not found", so a status listed here must not be 0.
    /// </summary>
    static readonly (string Word, int Status)[] Marks = [("read", (int)InboxStatus.Read), ("unread", (int)InboxStatus.Unread), ("delete", (int)InboxStatus.Delete)];

    /// <summary>
    /// Both trees share one --realm option and the caller's data folder option; result-texts takes
    /// neither, as it needs no realm.
    /// </summary>
    public static IEnumerable<Command> Commands(Option<string?> dataDir)
    {
        var realm = new Option<string?>("--realm") { Description = "The realm.json of the realm (default: the local realm of the data folder)." };
        // The data folder is resolved only when --realm is absent.
        string RealmFile(ParseResult parse) =>
            parse.GetValue(realm) ?? Path.Combine(DataFolder.Resolve(parse.GetValue(dataDir)), RealmInfo.FolderName, RealmInfo.ConfigFileName);

        var mail = new Command("mail", "The inbox console: mail between any of a local realm's sample empires. The realm must be running.");
        var sendWords = new Argument<string[]>("FIELDS") { Description = "from=EMPIRE to=EMPIRE title=TEXT message=TEXT (\"From: 3\" and \"To: 12\" are taken too)", Arity = ArgumentArity.OneOrMore };
        var send = new Command("send", "Writes one mail as a draft, signed by the sender's owner.") { sendWords, realm, dataDir };
        send.SetAction(parse => Guard(RealmFile(parse), async wallets =>
        {
            var f = Fields(parse.GetValue(sendWords)!, "from", "to", "title", "message");
            // The prefix is taken off the value, so the key is still needed: from="From: 3" gives
            // "3", the same as from=3.
            string from = Unprefixed(f["from"], PrefixFrom), to = Unprefixed(f["to"], PrefixTo);
            var mailData = new InboxData { FromEmpireId = from, ToEmpireId = to, Title = f.GetValueOrDefault("title", ""), Message = f.GetValueOrDefault("message", ""), Status = ((int)InboxStatus.Draft).ToString(CultureInfo.InvariantCulture) };
            // The sender's own key signs, so the from field decides which wallet is used.
            bool ok = await Signed(wallets, from, () => InboxUtility.SendInbox(mailData));
            Console.WriteLine(ok ? "Send succeed!" : "Send failed: the realm did not take the mail.");
            return ok;
        }));
        var listWords = new Argument<string[]>("FIELDS") { Description = "empire=EMPIRE: whose inbox", Arity = ArgumentArity.OneOrMore };
        var list = new Command("list", "Lists an empire's inbox, newest first, signed by its owner.") { listWords, realm, dataDir };
        list.SetAction(parse => Guard(RealmFile(parse), async wallets =>
        {
            // Fields has already refused a missing empire, so the lookup cannot fail here.
            string empire = Fields(parse.GetValue(listWords)!, "empire")["empire"];
            // Null means that the inbox could not be read and ends in exit code 1; an empty inbox
            // prints "0 mail(s)" and succeeds.
            var items = await Signed(wallets, empire, () => InboxUtility.QueryInbox(BigInteger.Parse(empire, CultureInfo.InvariantCulture)));
            if (items == null)
            {
                Console.Error.WriteLine("The inbox could not be read.");
                return false;
            }
            // RowText separates its parts with line breaks; replacing them keeps one mail to a
            // row, such as "42  From:3 | Hello | …" with the mark at the end.
            foreach (var item in items) Console.WriteLine(item.Id + "  " + RowText(item).Replace("\r\n", " | ", StringComparison.Ordinal) + MarksOf(item.InboxData.Status));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{items.Count} mail(s)"));
            return true;
        }));
        var markWords = new Argument<string[]>("FIELDS") { Description = "empire=EMPIRE (the addressee) id=MAIL status=read|unread|delete", Arity = ArgumentArity.OneOrMore };
        var mark = new Command("mark", "Re-marks one mail of an empire's inbox; a mail that has that status already is left as it is.") { markWords, realm, dataDir };
        mark.SetAction(parse => Guard(RealmFile(parse), async wallets =>
        {
            var f = Fields(parse.GetValue(markWords)!, "empire", "id", "status");
            // For an unknown word FirstOrDefault gives the default tuple, whose Status is 0.
            int target = Marks.FirstOrDefault(m => m.Word == f["status"]).Status;
            if (target == 0) throw new ArgumentException($"status={f["status"]}: read, unread or delete.");
            string empire = f["empire"];
            // The inbox is read first, both to check that the mail belongs to this empire and to
            // learn its present status. An unreadable inbox and an unknown id end in the same
            // message.
            var item = (await Signed(wallets, empire, () => InboxUtility.QueryInbox(BigInteger.Parse(empire, CultureInfo.InvariantCulture))))?.FirstOrDefault(i => i.Id == f["id"])
                ?? throw new InvalidOperationException($"Empire {empire}'s inbox holds no mail {f["id"]}.");
            string status = target.ToString(CultureInfo.InvariantCulture);
            // Statuses travel as text, so the target is compared in its invariant digits; on a
            // match no update is sent.
            if (item.InboxData.Status == status)
            {
                Console.WriteLine("The mail has that status already.");
                return true;
            }
            // Signed again, because the first call restored the former services when it ended.
            bool ok = await Signed(wallets, empire, () => InboxUtility.UpdateInboxStatus(item.Id, target));
            Console.WriteLine(ok ? "Marked " + f["status"] + "." : "The realm did not take the new status.");
            return ok;
        }));
        mail.Add(send);
        mail.Add(list);
        mail.Add(mark);

        var server = new Command("server", "Single requests to the realm's account, receipt and version functions. The realm must be running.");
        var address = new Argument<string>("ADDRESS") { Description = "A wallet address (0x…)." };
        var account = new Command("account", "The account check: funds the wallet when it runs low and answers its balance.") { address, realm, dataDir };
        account.SetAction(parse => Guard(RealmFile(parse), async _ =>
        {
            // This request goes out without Signed, so no empire's wallet is involved.
            var reply = await FaucetServerUtility.CheckBalanceAndSendETH(parse.GetValue(address)!);
            Console.WriteLine(reply == null ? "The account check failed." : "Balance: " + reply.EthBalance);
            return reply != null;
        }));
        var retrieve = new Command("retrieve", "The account retrieval for a recovery phrase read from standard input (never from the command line).") { realm, dataDir };
        retrieve.SetAction(parse => Guard(RealmFile(parse), async _ =>
        {
            // Arguments can show up in shell history and process lists, which standard input
            // avoids. At the end of input ReadLine gives null, which becomes an empty phrase.
            string phrase = (Console.In.ReadLine() ?? "").Trim();
            var reply = await FaucetServerUtility.RetrieveAccount(phrase);
            // The reply's key is never shown.
            Console.WriteLine(reply == null ? "The retrieval failed." : reply.MnemoValid ? "Valid phrase of " + reply.Address + ", balance " + reply.EthBalance : "Not a valid phrase.");
            // A missing reply and an invalid phrase both give exit code 1.
            return reply is { MnemoValid: true };
        }));
        var receiptFile = new Argument<string>("FILE") { Description = "A store receipt as JSON, or - for standard input." };
        var receipt = new Command("receipt", "The receipt check for empire 16, signed by its owner.") { receiptFile, realm, dataDir };
        receipt.SetAction(parse => Guard(RealmFile(parse), async wallets =>
        {
            string file = parse.GetValue(receiptFile)!;
            string json = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
            // The empire stands here twice, as the signer and in the request; change both
            // together, or the request is signed by another empire's owner.
            var result = await Signed(wallets, "16", () => IAPServerUtility.SendReceipt(json, 16));
            Console.WriteLine("VerifyStatus: " + result.VerifyStatus + (result.message is { Length: > 0 } m ? " " + m : ""));
            // Exit code 0 means only that the check was made; its verdict is in the printed line.
            return true;
        }));
        var version = new Command("version", "The newest version that the realm's remote configuration announces.") { realm, dataDir };
        version.SetAction(parse => Guard(RealmFile(parse), async _ =>
        {
            // Guard has loaded the realm's settings by now, so an empty address means that none is
            // configured.
            if (RealmSettings.RemoteConfigUrl.Length == 0) throw new InvalidOperationException("The realm names no remote configuration.");
            // Parse returns null for the JSON text "null", hence the conditional access below; a
            // page without the key prints the label alone.
            var page = JsonNode.Parse(await GameServices.Current.RemoteConfigGet(RealmSettings.RemoteConfigUrl));
            Console.WriteLine("server Latest Version : " + page?[RemoteConfigCheck.VersionKey]);
            return true;
        }));
        var texts = new Command("result-texts", "The barracks result line of every battle outcome, for a capital.");
        texts.SetAction(_ =>
        {
            // Outcomes without a text are skipped; "capital" fills the text's placeholder.
            foreach (var type in Enum.GetValues<BattleResultType>())
                if (ConstString.BarracksResultPopupText.TryGetValue(type, out string? text)) Console.WriteLine(type + ": " + string.Format(CultureInfo.InvariantCulture, text, "capital"));
            return 0;
        });
        server.Add(account);
        server.Add(retrieve);
        server.Add(receipt);
        server.Add(version);
        server.Add(texts);
        return [mail, server];
    }

    /// <summary>A listed mail as the console shows it: sender, title and time in UTC.</summary>
    public static string RowText(InboxItem item) =>
        "From:" + item.InboxData.FromEmpireId + "\r\n" + item.InboxData.Title + "\r\n"
        + DateTimeOffset.FromUnixTimeSeconds(long.Parse(item.InboxData.Time, CultureInfo.InvariantCulture)).UtcDateTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture) + " ";

    /// <summary>The marks of a status: unread shows the red dot, deleted the delete flag, any other none.</summary>
    public static string MarksOf(string status) => int.Parse(status, CultureInfo.InvariantCulture) switch
    {
        (int)InboxStatus.Unread => " [unread]",
        (int)InboxStatus.Delete => " [deleted]",
        _ => "",
    };

    /// <summary>A field with its prefix taken off (as many characters as the prefix has); a text shorter than the prefix stays.</summary>
    public static string Unprefixed(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : text;

    /// <summary>
    /// Runs one call with the wallet of the empire's owner in place. Calls must not overlap, or one
    /// could be signed with the other's key.
    /// </summary>
    static async Task<T> Signed<T>(EmpireWallets wallets, string empire, Func<Task<T>> call)
    {
        // The key is fetched before the swap, so a failure here leaves the services as they were.
        string key = await wallets.KeyOf(BigInteger.Parse(empire, CultureInfo.InvariantCulture));
        var services = GameServices.Current;
        GameServices.Current = services with { Wallet = new SigningWallet(RequestSigner.WithWallet(key)) };
        try
        {
            // The await is needed: handing back the bare task would run the finally block, and put
            // the old wallet back, before the call had finished.
            return await call();
        }
        finally
        {
            GameServices.Current = services;
        }
    }

    /// <summary>A wallet that only signs server requests.</summary>
    sealed class SigningWallet(ServerUtility.HeaderWriter signer) : IChainWallet
    {
        /// <summary>
        /// Throwing makes an unintended transaction visible: Guard prints the message and answers
        /// 1.
        /// </summary>
        public Nethereum.Web3.IWeb3 Web3 => throw new InvalidOperationException("The console sends no transactions.");

        public string Address => "";

        public Task<decimal> Balance() => throw new InvalidOperationException("The console sends no transactions.");

        public ServerUtility.HeaderWriter Signer => signer;
    }

    /// <summary>
    /// Splits the words at their first equals sign, so "message=a=b" keeps "a=b"; a repeated key
    /// keeps its last value. A word whose key is not in keys is refused.
    /// </summary>
    static Dictionary<string, string> Fields(string[] words, params string[] keys)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string word in words)
        {
            int at = word.IndexOf('=', StringComparison.Ordinal);
            string key = at > 0 ? word[..at] : "";
            if (!keys.Contains(key)) throw new ArgumentException($"\"{word}\" is not one of {string.Join(", ", keys.Select(k => k + "=…"))}.");
            fields[key] = word[(at + 1)..];
        }
        // Of the keys passed in, these five are required; title and message may be left out, and
        // the caller fills them in.
        foreach (string key in keys.Where(k => k is "from" or "to" or "empire" or "id" or "status"))
            if (!fields.ContainsKey(key)) throw new ArgumentException($"{key}=… is missing.");
        return fields;
    }

    /// <summary>
    /// Runs a command's body against a loaded realm: true gives exit code 0, false or an expected
    /// failure gives 1.
    /// </summary>
    static int Guard(string realmFile, Func<EmpireWallets, Task<bool>> body)
    {
        try
        {
            RealmSettings.Load(realmFile);
            // The full path is taken first because a bare "realm.json" has no folder part of its
            // own.
            var wallets = new EmpireWallets(Path.GetDirectoryName(Path.GetFullPath(realmFile))!, _ => Task.CompletedTask);
            return body(wallets).GetAwaiter().GetResult() ? 0 : 1;
        }
        catch (HttpRequestException e)
        {
            Console.Error.WriteLine($"The realm of {realmFile} does not answer ({e.Message}); start it with ./play host or a game.");
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or IOException or System.Text.Json.JsonException)
        {
            // FormatException comes from an empire that is no number, IOException from a file that
            // cannot be read, JsonException from a malformed page.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}

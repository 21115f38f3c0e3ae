/*
 * Calls the realm's HTTP functions as the game does and checks both status codes and lasting
 * effects: funding an account, buying and redeeming a pack, and writing, reading and deleting
 * mail. Requests that act for an empire go through SignedAsync, which signs the exact body text
 * with a wallet's key and posts it by PostRawAsync. Tests that need a stale, repeated or broken
 * signature call Headers and PostRawAsync themselves. The expected codes separate a missing or
 * unusable signature (401) from a valid one by the wrong wallet (403). Addresses come from the
 * running realm's config and are read again after a restart.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nethereum.Signer;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Mail;

namespace Tamberlow.Realm.Tests;

/// <summary>The account and mail functions, as the game calls them.</summary>
public sealed class ServerFunctionTests
{
    [Fact]
    public async Task TheRealmFundsTheAddressItIsGivenAndNeverMakesAPhrase()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        (int refused, JsonNode? refusal) = await TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet = "", chainVersion = "offical" });
        // An empty wallet is a bad request and does not make the realm create an account.
        Assert.Equal(400, refused);
        Assert.Contains("made on the device", refusal!["message"]!.GetValue<string>());

        // The phrase and its account are made where the game makes them; the realm derives no account and answers no key.
        string phrase = new NBitcoin.Mnemonic(NBitcoin.Wordlist.English, NBitcoin.WordCount.Twelve).ToString();
        (int retrieval, JsonNode? retrieved) = await TestRealm.PostFunctionAsync(realm.Config.Server.RetrieveAccount, new { mnemo = phrase, chainVersion = "offical" });
        // The function still answers, with 410 and a JSON body, even for a well-formed phrase. The
        // body must hold no key.
        Assert.Equal(410, retrieval);
        Assert.Null(retrieved!["PrivateKey"]);
        // A new key has no balance yet, so what is found below comes from this funding alone.
        string address = EthECKey.GenerateKey().GetPublicAddress();

        (int status, JsonNode? funded) = await TestRealm.PostFunctionAsync(realm.Config.Server.CheckAccount, new { wallet = address, chainVersion = "offical" });
        Assert.Equal(200, status);
        Assert.Null(funded!["Mnemo"]);
        // Funded for the largest fixed gas limit at the chain's gas price, and answered only once that is mined.
        BigInteger balance = BigInteger.Parse(funded["EthBalance"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
        // At a gas price of 1 gwei, for example, 60,000,000 gas comes to 0.06 ether, the least the
        // balance may then be.
        BigInteger gasPrice = TestRealm.Hex((await realm.RpcAsync("eth_gasPrice"))["result"]!);
        Assert.True(balance >= 60_000_000 * gasPrice);
        Assert.Equal(balance, await realm.BalanceAsync(address));
    }

    [Fact]
    public async Task AReceiptPaysItsPackOnceAndAForgedOrForeignOneIsRefused()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey alice = await realm.FundedWalletAsync();
        EthECKey bob = await realm.FundedWalletAsync();
        int aliceId = await realm.FoundEmpireAsync(alice, "Alicia");
        int bobId = await realm.FoundEmpireAsync(bob, "Bobton");
        RealmServer server = realm.Config.Server;
        // Reads Alicia's gold from the chain at each call, as entry 7 of the answer, so it shows
        // what was really paid and not what the server claims.
        async Task<BigInteger> Gold() => (await realm.ReadAsync("TamberResourceOwnership", TestRealm.Call("getResourceBalances(uint256)", aliceId)))[7];

        (int refused, _) = await SignedAsync(server.TestStore, bob, new { empireId = aliceId.ToString(System.Globalization.CultureInfo.InvariantCulture), productId = "gold_1" });
        // Bob's signature is valid and the product exists; he is refused because the empire is
        // Alicia's.
        Assert.Equal(403, refused);
        (int issued, JsonNode? receipt) = await SignedAsync(server.TestStore, alice, new { empireId = aliceId.ToString(System.Globalization.CultureInfo.InvariantCulture), productId = "gold_1" });
        Assert.Equal(200, issued);

        // Sends a copy of the receipt with the given empire added, so the receipt itself stays as
        // issued and can be tried for several empires. The request is unsigned, and the verdict is
        // in the body.
        async Task<string> Check(JsonNode r, int empire)
        {
            var body = JsonNode.Parse(r.ToJsonString())!.AsObject();
            body["empireId"] = empire.ToString(System.Globalization.CultureInfo.InvariantCulture);
            (_, JsonNode? verdict) = await TestRealm.PostFunctionAsync(server.ReceiptCheck, body);
            return verdict!["VerifyStatus"]!.GetValue<string>();
        }

        // Gold is measured from this baseline and held in millionths, so 1,100 gold shows as a
        // rise of 1,100,000,000.
        BigInteger before = await Gold();
        Assert.Equal("Success", await Check(receipt!, aliceId));
        // gold_1 is 1,000 gold and a bonus of 100, paid once whoever sends the receipt again.
        Assert.Equal(before + 1_100_000_000, await Gold());
        // A repeat is still a Success: the verdict says that the receipt is genuine for this
        // empire, not that it paid just now.
        Assert.Equal("Success", await Check(receipt!, aliceId));
        Assert.Equal(before + 1_100_000_000, await Gold());

        // The unchanged receipt fails for another empire, so it cannot be passed on.
        Assert.Equal("PossibleHack", await Check(receipt!, bobId));
        var forged = JsonNode.Parse(receipt!.ToJsonString())!;
        // Only the product changes, which shows that a receipt for a small pack cannot be turned
        // into one for another.
        forged["productId"] = "gold_5";
        Assert.Equal("PossibleHack", await Check(forged, aliceId));
        Assert.Equal(before + 1_100_000_000, await Gold());

        // The check answers at its old, misspelt path too; the store gives an empire a few packs an hour.
        Assert.Contains("/api/sendreceipttocheckhttptrigger", server.ReceiptCheck);
        // Built by hand because Check posts to the current path only.
        var again = JsonNode.Parse(receipt!.ToJsonString())!.AsObject();
        again["empireId"] = aliceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (_, JsonNode? old) = await TestRealm.PostFunctionAsync(server.ReceiptCheck.Replace("sendreceipttocheck", "sendrezcieptttocheck", StringComparison.Ordinal), again);
        Assert.Equal("Success", old!["VerifyStatus"]!.GetValue<string>());
        var pack = new { empireId = aliceId.ToString(System.Globalization.CultureInfo.InvariantCulture), productId = "gold_1" };
        // Four requests run at once, so the hourly limit has to hold for purchases that overlap as
        // well.
        int[] more = [.. await Task.WhenAll(Enumerable.Range(0, 4).Select(async _ => (await SignedAsync(server.TestStore, alice, pack)).Status))];
        // One pack was issued at the start of this test, which leaves PacksPerHour - 1. With a
        // limit of 3, two of the four would succeed and two get 429. The count can match only for
        // limits from 1 to 5, because four requests are sent.
        Assert.Equal(new RealmLimits().Store.PacksPerHour - 1, more.Count(status => status == 200));
        Assert.All(more.Where(status => status != 200), status => Assert.Equal(429, status));
    }

    [Fact]
    public async Task AHostRunsTheTestStoreOnlyWhenItIsTurnedOn()
    {
        // Both hosts run on this one folder, so the switch is shown to follow the options of each
        // start and not the stored realm.
        string data = TestRealm.NewDataDirectory();
        await using (RealmHost host = await RealmHost.StartAsync(TestRealm.Options(data, testStore: false), TestContext.Current.CancellationToken))
        {
            Assert.Equal("", host.Config.Server.TestStore);
            // The config names no store while it is off, so its address is made from the receipt
            // check's by swapping the function name. An empty address alone would not show that
            // the function is gone.
            string store = host.Config.Server.ReceiptCheck.Replace("sendreceipttocheckhttptrigger", "teststorereceipthttptrigger", StringComparison.Ordinal);
            (int status, _) = await TestRealm.PostFunctionAsync(store, new { empireId = "1", productId = "gold_1" });
            Assert.Equal(404, status);
        }
        await using (RealmHost host = await RealmHost.StartAsync(TestRealm.Options(data), TestContext.Current.CancellationToken))
            Assert.NotEqual("", host.Config.Server.TestStore);
        // Deleted only after both hosts have been disposed and no longer use the folder.
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task MailReachesOnlyItsAddresseeAndOnlyOwnersSpeakForAnEmpire()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey alice = await realm.FundedWalletAsync();
        EthECKey bob = await realm.FundedWalletAsync();
        // Empires are numbered in the order of founding. The mails below use the ids 1 and 2 as
        // plain text and rely on it.
        Assert.Equal(1, await realm.FoundEmpireAsync(alice, "Alicia"));
        Assert.Equal(2, await realm.FoundEmpireAsync(bob, "Bobton"));
        RealmServer server = realm.Config.Server;

        (int written, JsonNode? mail) = await SignedAsync(server.InboxWrite, alice, new { fromEmpireId = "1", toEmpireId = "2", title = "Hail", message = "Trade?", status = "" });
        Assert.Equal(200, written);
        // The mail was sent with an empty status and comes back with 2; the next one sends null,
        // which must be accepted as well.
        Assert.Equal("2", mail!["inboxData"]!["status"]!.GetValue<string>());
        string id = mail["id"]!.GetValue<string>();
        await SignedAsync(server.InboxWrite, alice, new { fromEmpireId = "1", toEmpireId = "2", title = "Again", message = "Well?", status = (string?)null });

        (int forged, _) = await SignedAsync(server.InboxWrite, bob, new { fromEmpireId = "1", toEmpireId = "2", title = "Forged", message = "x", status = "2" });
        // Bob may not write in the name of empire 1, even to his own empire.
        Assert.Equal(403, forged);
        (int snooped, _) = await SignedAsync(server.InboxQuery, alice, new { fromEmpireId = "2" });
        // Alice wrote to empire 2 but may not read its inbox.
        Assert.Equal(403, snooped);
        (int unsigned, _) = await TestRealm.PostFunctionAsync(server.InboxQuery, new { fromEmpireId = "2" });
        Assert.Equal(401, unsigned);
        // These fail as ids before ownership is looked at: zero, a negative number, a word, and 90
        // digits, where the largest uint256 has 78.
        foreach (string notAnEmpire in new[] { "0", "-1", "x", new string('9', 90) })
            Assert.Equal(400, (await SignedAsync(server.InboxQuery, bob, new { fromEmpireId = notAnEmpire })).Status);

        (int queried, JsonNode? inbox) = await SignedAsync(server.InboxQuery, bob, new { fromEmpireId = "2" });
        Assert.True(queried == 200, inbox?.ToJsonString());
        // The newest mail comes first, and Forged is missing, so the refused write stored nothing.
        Assert.Equal(["Again", "Hail"], inbox!.AsArray().Select(item => item!["inboxData"]!["title"]!.GetValue<string>()));

        // The request names a mail and no empire, so whose mail it is has to come from the stored
        // mail. Status 4 takes it out of the inbox.
        var delete = new { Query = new { id, partitionKey = id }, status = "4" };
        (int stranger, _) = await SignedAsync(server.InboxUpdate, alice, delete);
        // Alice is the sender of this mail, and still only the addressee may delete it.
        Assert.Equal(403, stranger);
        (int deleted, _) = await SignedAsync(server.InboxUpdate, bob, delete);
        Assert.Equal(200, deleted);
        (_, JsonNode? after) = await SignedAsync(server.InboxQuery, bob, new { fromEmpireId = "2" });
        // The other mail must stay, since a delete touches just the id it names.
        Assert.Equal("Again", Assert.Single(after!.AsArray())!["inboxData"]!["title"]!.GetValue<string>());
    }

    [Fact]
    public async Task AMailSentAgainAfterItsAnswerWasLostIsStoredOnce()
    {
        // One mail an hour: the repeats must not count as mails.
        var limits = new RealmLimits { Mail = { SentPerHour = 1 } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        EthECKey alice = await realm.FundedWalletAsync();
        EthECKey bob = await realm.FundedWalletAsync();
        Assert.Equal(1, await realm.FoundEmpireAsync(alice, "Alicia"));
        Assert.Equal(2, await realm.FoundEmpireAsync(bob, "Bobton"));
        // The send id stays the same through the retries. The copies made further down each change
        // what is being tested and keep the rest.
        var mail = new { fromEmpireId = "1", toEmpireId = "2", title = "Tolls", message = "No tolls on the north road.", status = "", sendId = "5f0c1d2e3a4b49e8a7c6b5d4e3f2a1b0" };

        // The realm dies once the mail is stored, before its answer leaves.
        realm.Host!.KillAtNextTransaction(afterMined: true);
        // The sender sees a broken connection and cannot tell whether the mail was stored, which
        // is why it sends again.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => SignedAsync(realm.Config.Server.InboxWrite, alice, mail));
        // The limits are passed again; with the default ones the quota check at the end would no
        // longer test one mail an hour.
        await realm.RestartAsync(limits);
        RealmServer server = realm.Config.Server;

        // Tried again under a fresh signature, and once more after the answer came: both are the stored mail.
        (int again, JsonNode? stored) = await SignedAsync(server.InboxWrite, alice, mail);
        Assert.True(again == 200, stored?.ToJsonString());
        (int twice, JsonNode? same) = await SignedAsync(server.InboxWrite, alice, mail);
        Assert.Equal(200, twice);
        // Both answers must carry the id of the mail stored before the crash.
        Assert.Equal(stored!["id"]!.GetValue<string>(), same!["id"]!.GetValue<string>());

        // The id names that mail alone; another mail under it, or a badly made one, is refused, and the hour's quota stands.
        Assert.Equal(409, (await SignedAsync(server.InboxWrite, alice, mail with { message = "Tolls after all." })).Status);
        // A badly made id is refused as a bad request, although the hour's quota is already used
        // up.
        Assert.Equal(400, (await SignedAsync(server.InboxWrite, alice, mail with { sendId = "not an id" })).Status);
        // A new send id makes a new mail, and the only one of this hour was stored before the
        // restart, so it must still be counted.
        Assert.Equal(429, (await SignedAsync(server.InboxWrite, alice, mail with { sendId = "another" })).Status);
        // Another empire's id space is its own.
        Assert.Equal(200, (await SignedAsync(server.InboxWrite, bob, mail with { fromEmpireId = "2", toEmpireId = "1" })).Status);

        (_, JsonNode? inbox) = await SignedAsync(server.InboxQuery, bob, new { fromEmpireId = "2" });
        // Single fails if a retry stored a second copy or if a refused mail got through.
        JsonNode only = Assert.Single(inbox!.AsArray())!;
        Assert.Equal(stored["id"]!.GetValue<string>(), only["id"]!.GetValue<string>());
        Assert.Equal("No tolls on the north road.", only["inboxData"]!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task StaleOrReplayedSignaturesAreRefused()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey alice = await realm.FundedWalletAsync();
        Assert.Equal(1, await realm.FoundEmpireAsync(alice, "Alicia"));
        string url = realm.Config.Server.InboxQuery;
        // The signature covers this exact text, so the same string is signed and posted.
        string body = JsonSerializer.Serialize(new { fromEmpireId = "1" });
        // Times are in milliseconds. Each set of headers below uses its own time, so a signature
        // that was already used is not the reason for a later refusal.
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // These headers work once. The first post must come before the second, which sends them
        // again unchanged and is refused as a replay.
        Dictionary<string, string> fresh = Headers(alice, url, now, body);
        Assert.Equal(200, (await PostRawAsync(url, body, fresh)).Status);
        Assert.Equal(401, (await PostRawAsync(url, body, fresh)).Status);
        // Correctly signed but an hour old, 3,600,000 milliseconds, so age is what gets it
        // refused.
        Assert.Equal(401, (await PostRawAsync(url, body, Headers(alice, url, now - 3_600_000, body))).Status);
        // The first is too short and the second is not hex. The third has the right length, 130
        // digits for 65 bytes, but is no valid signature.
        foreach (string broken in new[] { "0x1234", "not hex", "0x" + new string('f', 130) })
        {
            // The time header is a valid one, so only the signature is broken.
            var headers = new Dictionary<string, string> { [SignedRequest.TimeHeader] = fresh[SignedRequest.TimeHeader], [SignedRequest.SignatureHeader] = broken };
            Assert.Equal(401, (await PostRawAsync(url, body, headers)).Status);
        }
        // A signature over another body does not carry over.
        Assert.Equal(403, (await PostRawAsync(url, JsonSerializer.Serialize(new { fromEmpireId = "1", x = "1" }), Headers(alice, url, now + 1, body))).Status);
    }

    [Fact]
    public async Task TheDevelopmentPathAnswersWithoutACodeOnlyInDevelopment()
    {
        await using TestRealm development = await TestRealm.StartAsync(development: true);
        // Keeps just scheme, host and port, which drops the function's path and any code from the
        // configured address.
        string host = new Uri(development.Config.Server.CheckAccount).GetLeftPart(UriPartial.Authority);
        var body = new { wallet = Nethereum.Signer.EthECKey.GenerateKey().GetPublicAddress(), chainVersion = "beta" };
        Assert.Equal(200, (await TestRealm.PostFunctionAsync(host + "/api/CheckAccountHTTPTrigger", body)).Status);
        // Development excuses a missing code but not a wrong one.
        Assert.Equal(403, (await TestRealm.PostFunctionAsync(host + "/api/CheckAccountHTTPTrigger?code=wrong", body)).Status);

        await development.StopAsync();
        // RestartAsync is called without asking for development, so the same realm now runs as a
        // released one.
        await development.RestartAsync();
        // Taken anew from the config, since the host has been started again.
        string released = new Uri(development.Config.Server.CheckAccount).GetLeftPart(UriPartial.Authority);
        Assert.Equal(401, (await TestRealm.PostFunctionAsync(released + "/api/CheckAccountHTTPTrigger", body)).Status);
    }

    [Fact]
    public async Task TheOpenPagesAnswerWithoutACode()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        using var http = new HttpClient();
        RealmServer server = realm.Config.Server;
        JsonNode config = JsonNode.Parse(await http.GetStringAsync(server.RemoteConfig, TestContext.Current.CancellationToken))!;
        Assert.Equal("1.0.0", config["versionAndroid"]!.GetValue<string>());
        // The key must match letter for letter, with its space and its spelling.
        Assert.True(config["versionAndroid Avaliable"]!.GetValue<bool>());
        Assert.Equal("ok", await http.GetStringAsync(server.Probe, TestContext.Current.CancellationToken));
        JsonNode assets = JsonNode.Parse(await http.GetStringAsync(server.Marketplace + "?owner=0x00&order_direction=desc&offset=0&limit=50", TestContext.Current.CancellationToken))!;
        // The list has to be there and be empty; a missing field would fail.
        Assert.Empty(assets["assets"]!.AsArray());
    }

    /// <summary>
    /// Serializes the body once and both signs and sends that text. The current time goes into the
    /// signature, so a repeated call with the same body is a new request and not a replay.
    /// </summary>
    internal static Task<(int Status, JsonNode? Reply)> SignedAsync(string url, EthECKey wallet, object body)
    {
        string text = JsonSerializer.Serialize(body);
        return PostRawAsync(url, text, Headers(wallet, url, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), text));
    }

    /// <summary>
    /// Signs the path without host or query, together with the time and the body, so a signature
    /// belongs to one function. The time header is the text that Sign returned.
    /// </summary>
    internal static Dictionary<string, string> Headers(EthECKey wallet, string url, long time, string body)
    {
        (string timeText, string signature) = SignedRequest.Sign(wallet.GetPrivateKey(), new Uri(url).AbsolutePath, time, body);
        return new() { [SignedRequest.TimeHeader] = timeText, [SignedRequest.SignatureHeader] = signature };
    }

    /// <summary>
    /// Returns error statuses instead of throwing, so that tests can check refusals. An empty body
    /// gives a null reply; one that is not JSON makes the parse throw.
    /// </summary>
    internal static async Task<(int Status, JsonNode? Reply)> PostRawAsync(string url, string body, Dictionary<string, string> headers)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json") };
        foreach ((string name, string value) in headers)
            request.Headers.Add(name, value);
        using HttpResponseMessage response = await http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }
}

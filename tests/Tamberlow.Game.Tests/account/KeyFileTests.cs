/*
 * Checks how the wallet's phrase is kept on disk: sealed under a device key, reopened, refused
 * when damaged, and forgotten on a reset. Most tests write a wallet, call WalletManager.Close to
 * drop the open one, then read the file back, so that the address can only come from disk.
 * WalletTest gives each test its own key-store folder and a device-key file beside it, and the
 * known phrase with its known address makes the result exact.
 */
using System.Text;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public class KeyFileTests : WalletTest
{
    /// <summary>
    /// Fails on both loading and saving, so a test using it shows what happens when neither
    /// direction of the secret store works.
    /// </summary>
    sealed class BrokenStore : ISecretStore
    {
        public byte[]? Load() => throw new IOException("locked");

        public bool Save(byte[] key) => throw new IOException("locked");
    }

    [Fact]
    public async Task The_phrase_is_sealed_at_rest_and_reopens_the_same_account()
    {
        await WalletManager.CreateHDWalletFile(Vector);
        WalletManager.Close();

        var content = File.ReadAllBytes(WalletManager.KeyFilePath);
        // Latin-1 turns each byte into one character, so the search also works on bytes that are
        // not valid text.
        Assert.DoesNotContain("abandon", Encoding.Latin1.GetString(content));
        Assert.True(KeyFile.IsSealed(content));
        // The exact list also proves that the write left no temporary file in the folder.
        Assert.Equal([WalletManager.KeyFilePath], Directory.GetFiles(WalletManager.KeystorePath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(WalletManager.KeyFilePath));
        // The device key lives outside the key-store folder, readable by its owner only.
        var deviceKey = ((OwnerOnlyFileStore)DeviceKey.FileStore).Path;
        Assert.False(deviceKey.StartsWith(WalletManager.KeystorePath, StringComparison.Ordinal));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(deviceKey));

        Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());
        Assert.Equal(Vector, WalletManager.Mnemo);
        // The key is searched for without its leading 0x, so a log line with the bare hex digits
        // is caught too.
        Assert.DoesNotContain(LogLines, l => l.Contains("abandon", StringComparison.Ordinal) || l.Contains(WalletManager.PrivateKey[2..], StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_plain_file_opens_and_is_sealed_by_the_next_write()
    {
        // The phrase is written as plain text, bypassing WalletManager. Reading must accept it,
        // and only the explicit write that follows turns the file into a sealed one.
        File.WriteAllText(WalletManager.KeyFilePath, Vector);
        Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());

        await WalletManager.WriteToKeystoreFile();
        Assert.True(KeyFile.IsSealed(File.ReadAllBytes(WalletManager.KeyFilePath)));
        WalletManager.Close();
        Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());
    }

    /// <summary>
    /// The first two rows damage the device key and leave the key file whole; the last two damage
    /// the key file and leave the device key alone. Both kinds must end in the same exception.
    /// </summary>
    [Theory]
    [InlineData("device key gone")]
    [InlineData("other device key")]
    [InlineData("flipped byte")]
    [InlineData("cut short")]
    public async Task A_file_that_cannot_be_opened_is_reported_and_never_overwritten(string damage)
    {
        await WalletManager.CreateHDWalletFile(Vector);
        var keyPath = ((OwnerOnlyFileStore)DeviceKey.FileStore).Path;
        switch (damage)
        {
            case "device key gone": File.Delete(keyPath); break;
            case "other device key": File.WriteAllBytes(keyPath, new byte[DeviceKey.Size]); break;
            case "flipped byte":
                var bytes = File.ReadAllBytes(WalletManager.KeyFilePath);
                // One changed bit in the last byte keeps the length the same, so only a check of
                // the content can notice it.
                bytes[^1] ^= 1;
                File.WriteAllBytes(WalletManager.KeyFilePath, bytes);
                break;
            case "cut short": File.WriteAllBytes(WalletManager.KeyFilePath, File.ReadAllBytes(WalletManager.KeyFilePath)[..20]); break;
        }
        // Taken after the damage and before both attempts, so the last assertion compares the
        // damaged bytes and shows that neither reading nor creating touched them.
        var before = File.ReadAllBytes(WalletManager.KeyFilePath);
        WalletManager.Close();

        await Assert.ThrowsAsync<KeyFileUnreadableException>(WalletManager.ReadFromKeystoreFile);
        Assert.Equal("", WalletManager.ActiveWallet);
        // Creating a wallet must also refuse while an unreadable file is there, even with the very
        // phrase that was sealed in it, since writing would destroy what might still be recovered.
        await Assert.ThrowsAsync<KeyFileUnreadableException>(() => WalletManager.CreateHDWalletFile(Vector));
        Assert.Equal(before, File.ReadAllBytes(WalletManager.KeyFilePath));
    }

    [Fact]
    public async Task A_secret_store_that_does_not_answer_leaves_the_key_in_the_owner_only_file()
    {
        // WalletTest leaves DeviceKeyStore null. With a store that throws, creation must still
        // succeed by way of the owner-only file, and the later read must find the key there again.
        GameServices.Current = GameServices.Current with { DeviceKeyStore = new BrokenStore() };
        await WalletManager.CreateHDWalletFile(Vector);
        Assert.True(File.Exists(((OwnerOnlyFileStore)DeviceKey.FileStore).Path));
        WalletManager.Close();
        Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());
    }

    /// <summary>
    /// The "Mnemo" row must give false even on a file system that ignores case, where merely asking
    /// whether the path "mnemo" exists would say yes.
    /// </summary>
    [Theory]
    [InlineData("mnemo", true)]
    [InlineData("Mnemo", false)]
    [InlineData("mnemo.txt", false)]
    [InlineData("mnemo.tmp", false)]
    public async Task Only_a_file_named_exactly_mnemo_is_a_wallet(string name, bool wallet)
    {
        File.WriteAllText(Path.Combine(WalletManager.KeystorePath, name), Vector);
        Assert.Equal(wallet, await WalletManager.CheckKeystoreHasHDWallet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_temporary_file_left_by_a_write_that_was_killed_before_its_rename_loses_nothing(bool hadWallet)
    {
        // Both starting points matter: with a wallet the leftover must not hide it, and without
        // one the leftover must not be taken for a wallet.
        if (hadWallet) await WalletManager.CreateHDWalletFile(Vector);
        WalletManager.Close();
        // No process runs under this id (above the system's largest), as none runs under a killed writer's.
        var torn = Path.Combine(WalletManager.KeystorePath, ".mnemo.999999999.0.tmp");
        // Six bytes stand for a write that stopped early.
        File.WriteAllBytes(torn, [.. "TBK1"u8, 1, 2]);

        Assert.Equal(hadWallet, await WalletManager.CheckKeystoreHasHDWallet());
        // Either branch leaves a wallet open, which the write below needs in order to have
        // something to store.
        if (hadWallet) Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());
        else await WalletManager.CreateHDWalletFile(Vector);

        await WalletManager.WriteToKeystoreFile();
        // The write has also removed the leftover file, as only the key file remains.
        Assert.Equal([WalletManager.KeyFilePath], Directory.GetFiles(WalletManager.KeystorePath));
        WalletManager.Close();
        Assert.Equal(VectorAddress, await WalletManager.ReadFromKeystoreFile());
    }

    [Fact]
    public async Task Reopening_without_a_key_file_is_not_an_invalid_phrase()
    {
        // ThrowsAnyAsync accepts any exception type, so the next line carries the rule: a missing
        // file must not raise FormatException, which Derive uses for a bad phrase.
        var error = await Assert.ThrowsAnyAsync<Exception>(WalletManager.ReadFromKeystoreFile);
        Assert.IsNotType<FormatException>(error);
    }

    [Fact]
    public async Task A_new_local_wallet_is_twelve_words_written_sealed_and_open()
    {
        var phrase = await WalletManager.CreateHDWallet();
        Assert.Equal(12, phrase.Split(' ').Length);
        Assert.Matches("^0x[0-9a-fA-F]{40}$", WalletManager.ActiveWallet);
        var address = WalletManager.ActiveWallet;
        // The second call makes another phrase and replaces the stored wallet, so the address read
        // back after closing differs from the first one.
        Assert.NotEqual(phrase, await WalletManager.CreateHDWallet());
        WalletManager.Close();
        Assert.NotEqual(address, await WalletManager.ReadFromKeystoreFile());
    }

    [Fact]
    public async Task After_a_reset_the_next_wallet_is_new_and_the_chain_client_signs_with_its_key()
    {
        GameServices.Current = GameServices.Current with { Preferences = new Tamberlow.Engine.Storage.PreferenceStore(Path.Combine(Folder, "preferences.json")) };
        ChainConfig.Launch = new NetConfig { URL = "http://127.0.0.1:1/", chainId = 31337 };
        await WalletManager.CreateHDWalletFile(Vector);
        await WalletManager.RetrieveAccount(Vector);
        // Shows that the chain client already signs for the old wallet. Without this, the last
        // check could not catch a client that was kept across the reset.
        Assert.Equal(VectorAddress, WalletManager.Web3.TransactionManager.Account.Address);
        AccountProxies.Account.SetCapitalName("Thornby");
        AccountProxies.Account.Update();
        // The deleted empire had a capital and a town on the map.
        var (myCities, table, towns, tiles) = (new MyCitiesDataProxy(), new CityDataTableProxy(), new TownDataProxy(), new TileDynamicTypeDataTableProxy());
        // Every tile id from 0 to TileCount - 1 gets a row, so the reset finds tiles 100 and 101
        // in the table.
        tiles.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new Tamberlow.Planet.Records.TileDetailTypeDynamicData { tileID = i, tileDetailType = Tamberlow.Planet.Records.TileDetailTypeDynamic.Grasslands })]);
        foreach (var proxy in new IProxy[] { myCities, table, towns, tiles }) TB_Facade.GetInstance()!.RegisterProxy(proxy);
        myCities.SetCapitalIDs(0, 7, 100, "Thornby");
        var town = new TownData(0, 3, 101, "Reedmouth", 7);
        // The same capital and town are placed in the player's own list, in the table by tile and
        // in the town proxy, because a reset that cleared only one of them would leave the others
        // behind. The list has seven slots, five of them empty.
        myCities.SetCityDatas([new CityData(0, 7, 100, "Thornby", false), town, null, null, null, null, null]);
        (table.cityDatas[100], table.cityDatas[101]) = (myCities.GetDatas()[0], town);
        towns.AddTown(town);

        DeleteAccountWarning.DeleteAccount();
        Assert.False(await WalletManager.CheckKeystoreHasHDWallet());
        Assert.Equal("", WalletManager.ActiveWallet);
        // The name was saved by Update above, so a missing key means the reset removed it.
        Assert.False(Preferences.Store.HasKey(AccountDataProxy.CapitalNameKey));
        // Nothing of it waits for the next wallet: no capital to greet it, no town to report lost at its first sync.
        Assert.Equal((0, -1, -1), (MyCitiesDataProxy.CapitalAmount, MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.WorldID));
        Assert.All(myCities.GetDatas(), Assert.Null);
        Assert.Null(table.cityDatas[101]);
        Assert.Null(towns.GetTownDataByTileID(101));

        await WalletManager.CreateHDWallet();
        Assert.NotEqual(VectorAddress, WalletManager.ActiveWallet);
        Assert.Equal(WalletManager.ActiveWallet, WalletManager.Web3.TransactionManager.Account.Address);
        // The launch configuration is static, so it is set back for the tests that run later.
        ChainConfig.Launch = new NetConfig();
    }
}

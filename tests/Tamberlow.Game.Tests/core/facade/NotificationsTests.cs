using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Every notification the game sends is heard by a command or a mediator, and every interest of a mediator is sent by
/// something; the names that wait for their other end stand in the two lists below.
/// </summary>
public sealed class NotificationsTests
{
    /// <summary>A name whose other end its feature names but that is not wired to it yet.</summary>
    const string ToHoldAgainstItsFeature = "its feature names the other end; not wired yet";

    /// <summary>Names that the game sends before their listeners are built, each with the feature that brings them.</summary>
    static readonly Dictionary<string, string> SentBeforeTheirListeners = new()
    {
        ["CHECK_ALL_PENDING_OFFERS_OF_WORLD_CALLBACK"] = "the market's offer lists",
        ["CHECK_MARKET_DATA_AFTER_UPGRADE"] = "the market's own checks",
        ["CHECK_SATISFIED_MS_COUNT"] = "the milestones",
        ["ALL_BURNING_TILE_CALLBACK"] = ToHoldAgainstItsFeature,
        ["CHECK_POLICY_ENACTED_INFO_CALLBACK"] = ToHoldAgainstItsFeature,
        ["CHECK_POLICY_INFO_CALLBACK"] = ToHoldAgainstItsFeature,
        ["CHECK_UNIT_CAPACITY_CALLBACK"] = ToHoldAgainstItsFeature,
        ["DISBAND_CALLBACK"] = ToHoldAgainstItsFeature,
        ["LOADING_PROGRESS"] = ToHoldAgainstItsFeature,
        ["LOGIN_ON_PLAYER_MAIN_PANEL"] = ToHoldAgainstItsFeature,
        ["MINT_TOWN_CALL_BACK"] = ToHoldAgainstItsFeature,
        ["PICK_A_CAPITAL_TILE_ID_CALLBACK"] = ToHoldAgainstItsFeature,
        ["REFLASH_DYNAMIC_TILE_TYPE"] = ToHoldAgainstItsFeature,
        ["RESOLVE_ATTACK_CALLBACK"] = ToHoldAgainstItsFeature,
        ["RESOLVE_MOVEMENT_CALLBACK"] = ToHoldAgainstItsFeature,
        ["SYNC_ALL_CITIES_INITED"] = ToHoldAgainstItsFeature,
        ["SYNC_ALL_TOWNS_INITED"] = ToHoldAgainstItsFeature,
        ["SYNC_RESOURCES_INITED"] = ToHoldAgainstItsFeature,
        ["TB_UIDRAWER_CLOSED"] = ToHoldAgainstItsFeature,
        ["WRITE_TO_KEYSTORE_CALLBACK"] = ToHoldAgainstItsFeature,
        ["MOVE_CAMERA_TO_TARGET_COMPLETE"] = ToHoldAgainstItsFeature,
        ["MOVE_CAMERA_TO_TARGET_HIGH_COMPLETE"] = ToHoldAgainstItsFeature,
    };

    /// <summary>Names that mediators hear before their senders are built, each with the feature that brings them.</summary>
    static readonly Dictionary<string, string> HeardBeforeTheirSenders = new()
    {
        ["CHECK_LEVEL_OF_ALL_BUILDINGS_CALLBACK"] = "the building levels check",
        ["CHECK_SATISFIED_MS_COUNT_CALLBACK"] = "the milestones",
        ["CHECK_OWNED_AND_EQUIPPED_ARCH_CALLBACK"] = "the cosmetics checks",
        ["CHECK_OWNED_AND_EQUIPPED_CLOTH_CALLBACK"] = "the cosmetics checks",
        ["CHECK_OWNED_AND_EQUIPPED_BORDER_CALLBACK"] = "the cosmetics checks",
        ["CHECK_OWNED_AND_EQUIPPED_CREST_CALLBACK"] = "the cosmetics checks",
        ["EQUIP_CREST_CALLBACK"] = "the workshop's equip order",
        ["CHECK_OWNED_TRINKETS_CALLBACK"] = "the trinkets",
        ["GET_TRINKET_RARITY_CALLBACK"] = "the trinkets",
        ["CHECK_ALL_NFT_OFFERS_OF_EMPIRE_CALLBACK"] = "the token market",
        ["CHECK_DAILY_MILESTONE_INFO_CALLBACK"] = "the milestones",
        ["CHECK_PERSISTENT_MILESTONE_INFO_CALLBACK"] = "the milestones",
        ["CHECK_DAILY_MILESTONE_CREATE_TIME_CALLBACK"] = "the milestones",
        ["TABLET_ENABLE_BUTTONS"] = "the tutorial",
        ["TABLET_DISABLE_BUTTONS"] = "the tutorial",
        ["TABLET_ENABLE_PAD"] = "the tutorial",
        ["TABLET_DISABLE_PAD"] = "the tutorial",
        ["TABLET_ENABLE_BUTTONS_AND_PAD"] = "the tutorial",
        ["TABLET_DISABLE_BUTTONS_AND_PAD"] = "the tutorial",
        ["SHOW_TABLET_ARROW"] = "the tutorial",
        ["HIDE_TABLET_ARROW"] = "the tutorial",
        ["BATTLE_SKIP"] = ToHoldAgainstItsFeature,
        ["CHANGE_TO_SPHERE_MOVE_CAM"] = ToHoldAgainstItsFeature,
        ["HIDE_UI_EXCEPT_RES"] = ToHoldAgainstItsFeature,
        ["SHOW_INSPECTOR_TO_TARGET"] = ToHoldAgainstItsFeature,
        ["HIDE_BORDER_PREVIEW"] = ToHoldAgainstItsFeature,
    };

    /// <summary>The names that run a command, from the game's registries.</summary>
    static HashSet<string> Commands => [.. CommandTable.Entries.Concat(FeatureSet.Commands).Select(c => c.Name)];

    /// <summary>
    /// The interests of every mediator class of the game. They are asked of an object that no constructor ran for:
    /// an interest list is fixed by the class, not by the view or the data a mediator is given.
    /// </summary>
    internal static Dictionary<string, IList<string>> Interests()
    {
        var interests = new Dictionary<string, IList<string>>();
        foreach (var type in typeof(TB_Facade).Assembly.GetTypes().Where(t => typeof(IMediator).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters))
            interests[type.Name] = ((IMediator)RuntimeHelpers.GetUninitializedObject(type)).ListNotificationInterests();
        return interests;
    }

    static HashSet<string> Heard => [.. Commands, .. Interests().Values.SelectMany(i => i)];

    static HashSet<string> Sent => [.. GameSource.Sends.SelectMany(s => s.Names)];

    static void None(IEnumerable<string> faults)
    {
        var all = faults.Distinct().ToList();
        if (all.Count > 0) Assert.Fail(string.Join("\n", all));
    }

    [Fact]
    public void Every_send_names_what_it_sends()
    {
        None(GameSource.Sends.Where(s => !s.Resolved).Select(s => $"{s.Where}: {string.Join(", ", s.Names)}"));
    }

    [Fact]
    public void Every_notification_that_the_game_sends_reaches_a_command_or_a_mediator()
    {
        var heard = Heard;
        var unheard = GameSource.Sends.SelectMany(s => s.Names.Select(n => (s.Where, Name: n)))
            .Where(s => !heard.Contains(s.Name) && !SentBeforeTheirListeners.ContainsKey(s.Name) && !FirstSyncNames.Pending.Contains(s.Name))
            .Select(s => $"{s.Name} ({s.Where})");
        None(unheard);
        // A listener that has come takes its name off the list.
        None(SentBeforeTheirListeners.Keys.Where(heard.Contains));
    }

    [Fact]
    public void Every_interest_of_a_mediator_is_sent_by_something()
    {
        var sent = Sent;
        var unsent = Interests().SelectMany(m => m.Value.Select(n => (Mediator: m.Key, Name: n)))
            .Where(i => !sent.Contains(i.Name) && !HeardBeforeTheirSenders.ContainsKey(i.Name))
            .Select(i => $"{i.Name} ({i.Mediator})");
        None(unsent);
        None(HeardBeforeTheirSenders.Keys.Where(sent.Contains));
    }
}

using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Every notification the game sends is heard by a command or a mediator, and every interest of a mediator is sent by
/// something; the names that wait for their other end stand in the two lists below.
/// </summary>
public sealed class NotificationsTests
{
    const string NobodyHears = "nothing in the game hears it";

    /// <summary>Names that the game sends and nothing hears: a listener still to come, or none at all, as each says.</summary>
    static readonly Dictionary<string, string> SentUnheard = new()
    {
        ["CHECK_POLICY_INFO_CALLBACK"] = "the first sync waits for SYNC_ALL_POLICIES_INITED instead",
        ["CHECK_POLICY_ENACTED_INFO_CALLBACK"] = NobodyHears,
        ["CHECK_UNIT_CAPACITY_CALLBACK"] = "the HUD redraws on SYNC_OUTSIDE_UI_UNITS_CAPACITY instead",
        ["ALL_BURNING_TILE_CALLBACK"] = NobodyHears,
        ["LOGIN_ON_PLAYER_MAIN_PANEL"] = NobodyHears,
        ["LOADING_PROGRESS"] = "no loading bar follows a scene load",
        ["DISBAND_CALLBACK"] = NobodyHears,
        ["RESOLVE_ATTACK_CALLBACK"] = NobodyHears,
        ["RESOLVE_MOVEMENT_CALLBACK"] = NobodyHears,
        ["PICK_A_CAPITAL_TILE_ID_CALLBACK"] = "heard only by a purchase panel that the game never shows",
        ["WRITE_TO_KEYSTORE_CALLBACK"] = NobodyHears,
        ["MOVE_CAMERA_TO_TARGET_HIGH_COMPLETE"] = NobodyHears,
        ["SAVE_BOOKMARKS_CALLBACK"] = NobodyHears,
        ["INIT_BOOKMARKS_INFO_CALLBACK"] = "the start-up data check does not wait for its steps",
        ["TUTORIAL_BUILDING_UPGRADE_PROGRESS_COMPLETE_CALLBACK"] = NobodyHears,
        ["CHECK_READY_UPGRADES_CALLBACK"] = NobodyHears,
    };

    /// <summary>Names that mediators hear and nothing sends: a sender still to come, or none at all, as each says.</summary>
    static readonly Dictionary<string, string> HeardUnsent = new()
    {
        ["SHOW_TABLET_ARROW"] = "sent by the tutorial, still to come",
        ["HIDE_TABLET_ARROW"] = "sent by the tutorial, still to come",
        ["BATTLE_SKIP"] = "the replay's Skip button calls the replay itself",
        ["FADING_FINISH"] = "the fade overlay's mediator lists it and nothing announces the end of a fade",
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

    /// <summary>
    /// A notification name is written out once, as the value of one constant (a names class, a command's Name), and
    /// taken from there everywhere else: no other string of the source spells it, and no send puts it together.
    /// </summary>
    [Fact]
    public void Every_notification_name_is_written_once_as_a_constant()
    {
        var names = Heard;
        names.UnionWith(Sent);
        var loose = GameSource.Strings.Where(s => !s.InConstant && names.Contains(s.Value)).Select(s => $"{s.Value} written at {s.Where}");
        var twice = GameSource.Constants.Where(c => names.Contains(c.Value)).GroupBy(c => c.Value).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key} defined by {string.Join(", ", g.Select(c => $"{c.Field} ({c.Where})"))}");
        var composed = GameSource.Composed.Select(w => $"a name put together at {w}");
        None([.. loose, .. twice, .. composed]);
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
            .Where(s => !heard.Contains(s.Name) && !SentUnheard.ContainsKey(s.Name))
            .Select(s => $"{s.Name} ({s.Where})");
        None(unheard);
        // A listener that has come takes its name off the list.
        None(SentUnheard.Keys.Where(heard.Contains));
    }

    [Fact]
    public void Every_interest_of_a_mediator_is_sent_by_something()
    {
        var sent = Sent;
        var unsent = Interests().SelectMany(m => m.Value.Select(n => (Mediator: m.Key, Name: n)))
            .Where(i => !sent.Contains(i.Name) && !HeardUnsent.ContainsKey(i.Name))
            .Select(i => $"{i.Name} ({i.Mediator})");
        None(unsent);
        None(HeardUnsent.Keys.Where(sent.Contains));
    }
}

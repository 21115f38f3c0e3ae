/*
 * Declares the developer commands, wires each to the method that does its work, and hands the tree
 * and the arguments to CommandLine.Run, whose result is the process's exit code. Handlers run only
 * once their command has been parsed, so everything above the last line is setup. The data folder
 * option is one object shared by script, the cheat command and the consoles. ScriptRun also starts
 * this program again with the script command, so that command's name and options are a contract
 * between the two.
 */
using System.CommandLine;
using Tamberlow.Desktop;
using Tamberlow.Dev.Commands;

var dataDir = CommandLine.DataDirOption();

var scriptFile = new Argument<string>("FILE") { Description = "The script to run, or - to read commands from standard input." };
var outDir = new Option<string>("--out") { Description = "Folder for pictures (default: ./out).", DefaultValueFactory = _ => "out" };
var joinRealm = new Option<string?>("--realm") { Description = "Play on the realm that this realm.json describes instead of a local one." };
var afterLine = new Option<int>("--after-line") { Description = "Start with the command after this line (a restarted game goes on).", Hidden = true };
// Has an effect only without --realm and while the data folder has no realm folder; otherwise
// ScriptRun ignores it and the existing realm is used.
var realmCopy = new Option<string?>("--realm-copy") { Description = "When the data folder has no realm yet, start with a copy of the stopped realm in this data folder (see make-realm) rather than a new one." };
var script = new Command("script", "Run the real game and drive it from a script, one line a command (click, type, wait, gone, still, sync, sleep, shot, realm, expect, ...; docs/architecture.md lists them). Each line that takes a second or more is printed with its time, and the run ends with the seconds each kind of line took.") { scriptFile, outDir, dataDir, joinRealm, afterLine, realmCopy };
// A null --realm means a local realm. The exit code is 2 when the script is missing or its crash
// check fails, and 1 when the display, the realm or the run itself fails.
script.SetAction(parse => ScriptRun.Run(parse.GetValue(scriptFile)!, parse.GetValue(outDir)!,
    new PlayOptions(DataFolder.Resolve(parse.GetValue(dataDir)), parse.GetValue(joinRealm)), parse.GetValue(afterLine), parse.GetValue(realmCopy)));

var madeDir = new Argument<string>("DIR") { Description = "The data folder to make the realm in." };
var makeRealm = new Command("make-realm", "Makes a new local realm with its sample empires and stops it, for scripts to start from a copy of (script --realm-copy).") { madeDir };
makeRealm.SetAction(parse => ScriptRun.MakeRealm(parse.GetValue(madeDir)!));

var galleryDir = new Argument<string>("DIR") { Description = "Folder for the pictures." };
var galleryOnly = new Option<string?>("--only") { Description = "Draw only the pages and scene sheets whose name starts with this." };
var gallery = new Command("gallery", "One picture of every screen and popup, filled with sample data.") { galleryDir, galleryOnly };
gallery.SetAction(parse => GalleryRun.Run(parse.GetValue(galleryDir)!, parse.GetValue(galleryOnly)));

var benchScenes = new Option<bool>("--scenes") { Description = "Only the floor frame, the map's views and the battle's frame." };
var benchPasses = new Option<bool>("--passes") { Description = "Beside those, where each of their frames goes: every pass timed to the GPU's finish, with its overdraw." };
var bench = new Command("bench", "The benchmark: one \"name value\" line a figure.") { benchScenes, benchPasses };
bench.SetAction(parse => BenchRun.Run(parse.GetValue(benchScenes), parse.GetValue(benchPasses)));

var orderSteps = new Option<bool>("--order-steps") { Description = "Only several harvests and bare transfers after the sign-up, each timed step by step." };
var benchGame = new Command("bench-game", "The benchmark's figures of the game in a full world, in a process of their own.") { orderSteps };
// Hidden only keeps the command out of the help; it can still be called by name, as a parent
// process does.
benchGame.Hidden = true;
benchGame.SetAction(parse => Tamberlow.Dev.Bench.GameBench.Run(Console.Out, parse.GetValue(orderSteps)));

var worldDir = new Argument<string>("DIR") { Description = "The data folder whose realm holds the bench world." };
var benchWorld = new Command("bench-world", "Makes the benchmark's full world in a new realm, in a process of its own.") { worldDir };
benchWorld.Hidden = true;
benchWorld.SetAction(parse => Tamberlow.Dev.Bench.GameBench.MakeWorld(parse.GetValue(worldDir)!));

var root = new RootCommand("Developer commands of Tamberlow.") { script, makeRealm, gallery, bench, benchGame, benchWorld, CheatRun.Command(dataDir), TilesRun.Command() };
// The consoles come as a sequence, so they are added one by one, and this has to happen before the
// root is parsed below.
foreach (var console in ConsolesRun.Commands(dataDir)) root.Add(console);
return CommandLine.Run(root, args);

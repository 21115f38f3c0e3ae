/*
 * Declares the command tree and passes the arguments to CommandLine.Run, whose result becomes the
 * process's exit code. With no subcommand the root action plays in a window through GameLauncher,
 * while host and deploy go to RealmCommands. Each action packs its parsed options into one
 * PlayOptions, resolving the data folder first.
 */
using System.CommandLine;
using Tamberlow.Desktop;
using Tamberlow.Realm;

// The same option object is added to the root and both subcommands, so every action reads it
// through this one variable.
var dataDir = CommandLine.DataDirOption();
var realmFile = new Option<string?>("--realm") { Description = "Join the realm that this realm.json describes instead of the local one." };
var newRealm = new Option<bool>("--new-realm") { Description = "Move a realm made with other contracts aside and make a new one." };
var empty = new Option<bool>("--empty") { Description = "Make a new local realm without its sample empires." };

var root = new RootCommand("Tamberlow: rule an empire on a planet of 40,962 tiles.") { dataDir, realmFile, newRealm, empty };
// TestStore is left at the record's default of true here; host and deploy pass the flag instead,
// which is false when --test-store is absent.
root.SetAction(parse => GameLauncher.Play(new PlayOptions(DataFolder.Resolve(parse.GetValue(dataDir)), parse.GetValue(realmFile), parse.GetValue(newRealm), parse.GetValue(empty))));

var urls = new Option<string?>("--urls") { Description = "Where the realm's server listens (default: this machine only)." };
var testStore = new Option<bool>("--test-store") { Description = "Run the test store, which grants gold packs for nothing (a few an hour an empire); the operator pays each grant's transaction." };
var host = new Command("host", "Run a realm with no window; prints \"Realm ready: <path of realm.json>\".") { urls, dataDir, newRealm, empty, testStore };
host.SetAction((parse, cancel) => RealmCommands.Host(new PlayOptions(DataFolder.Resolve(parse.GetValue(dataDir)), null, parse.GetValue(newRealm), parse.GetValue(empty), parse.GetValue(testStore)), parse.GetValue(urls), cancel));

var rpc = new Option<string>("--rpc") { Description = "The JSON-RPC address of the existing EVM chain.", Required = true };
var deploy = new Command("deploy", "Deploy the contracts to an existing EVM chain and write its realm.json.") { rpc, dataDir, newRealm, testStore };
// Deploy does not offer --empty, so Empty stays false. A missing --rpc is a parse error because
// the option is required, so this action does not run without it.
deploy.SetAction((parse, cancel) => RealmCommands.Deploy(new PlayOptions(DataFolder.Resolve(parse.GetValue(dataDir)), null, parse.GetValue(newRealm), TestStore: parse.GetValue(testStore)), parse.GetValue(rpc)!, cancel));

root.Subcommands.Add(host);
root.Subcommands.Add(deploy);
return CommandLine.Run(root, args);

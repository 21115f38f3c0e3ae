using System.CommandLine;
using Tamberlow.Desktop;

var dataDir = CommandLine.DataDirOption();
var realmFile = new Option<string?>("--realm") { Description = "Join the realm that this realm.json describes instead of the local one." };

var root = new RootCommand("Tamberlow: rule an empire on a planet of 40,962 tiles.");
root.Options.Add(dataDir);
root.Options.Add(realmFile);
root.SetAction(parse => GameLauncher.Play(new PlayOptions(DataFolder.Resolve(parse.GetValue(dataDir)), parse.GetValue(realmFile))));

return CommandLine.Run(root, args);

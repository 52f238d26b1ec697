using Zibbies.Desktop;
using Zibbies.Desktop.Storage;
using Zibbies.Game;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Testing;

// The game headless on a real data folder, stopped just after a finished game with its reward panel open (the
// pet's badge reward is then only in memory). It says "ready" and runs its main loop until a signal asks it to
// quit, then quits as the desktop game does, so a test can check that the reward reached the disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zibbies.QuitProbe DATA_FOLDER");
    return 2;
}
using var host = new HeadlessHost { CollectDrawLists = false };
var runtime = host.Runtime;
GameChannels.Reload();
CloudServices.Use(new DesktopCloudSync(args[0]));
runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
runtime.Scenes.LoadScene(MainScene.Name);
if (!host.RunUntil(() => MenuManager.Instance is { IsShown: true }, 600))
{
    Console.Error.WriteLine("the menu never showed");
    return 1;
}
// Let the start's synchronisations arrive first: each reloads the pets from the store.
host.Step(30);
EvolutionManager.Instance!.Setup(new GameInfo
{
    gameName = "Probe",
    gameScene = "Probe",
    zibbyBadgeUpgrades = [new BadgeUpgradeData(BadgeType.Memory, 0.2f, 0.2f)],
    playerBadgeUpgrades = [],
});
host.Step(2);
using var signals = new QuitSignals(runtime.Quit);
Console.WriteLine("ready");
Console.Out.Flush();
while (!runtime.QuitRequested)
{
    host.Step();
    Thread.Sleep(10);
}
runtime.Shutdown();
Console.WriteLine("quit");
return 0;

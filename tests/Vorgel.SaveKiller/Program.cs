// Plays Classic through the real scenes until killed: each level is won (what it misses paid as one catch),
// the shop sells one stick of dynamite, the next level starts. After every frame whose save changed the
// run's progress it prints that progress, so the killing test knows the last save that completed.
using Vorgel.Engine;
using Vorgel.Engine.Content;
using Vorgel.Engine.Hosting;
using Vorgel.SaveKiller;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Shop;
using Vorgel.Game.State.Rules;
using Vorgel.Game.State.Store;
using Vorgel.Game;

if (args.Length < 1) { Console.Error.WriteLine("usage: <data folder>"); return 2; }

using var host = HeadlessHost.Start(rt => GameSetup.Register(rt), "Title", new HeadlessOptions
{
    dataDir = args[0],
    texts = new EmbeddedTextResources(typeof(GameSetup).Assembly),
});
var last = SavedProgress.Read(host.store);

void Step()
{
    host.StepFrame();
    var now = SavedProgress.Read(host.store);
    if (now == last) return;
    last = now;
    Console.Out.WriteLine(now.ToString());
    Console.Out.Flush();
}

void StepUntil(Func<bool> condition)
{
    for (int i = 0; i < 60 * 60 && !condition(); i++) Step();
    if (!condition()) throw new TimeoutException("the run did not move on");
}

GameRuntime.Current = host.runtime;
Config.setClassicMode();
Config.loadLevel(Config.getCurrentLevel());
while (true)
{
    StepUntil(() => host.sceneName == "Classic" && GameManager.instance is { isEndedGame: false } && Pod.instance is { } pod && pod.getIsWorkingStatus());
    var game = GameManager.instance!;
    // What the level still misses and a little more: carried dollars stay near the target, far from overflowing.
    game.addDollar(game.getDollarMissingToWin() + 400);
    game.outOfTime();
    StepUntil(() => host.sceneName == "ItemShop" && ShopItemCanvasHandler.instance != null);
    host.StepSeconds(1);
    if (host.ClickButton(ShopItemKeys.ITEM_BOMB)) host.ClickButton("buyNowBtn");
    Step();
    host.ClickButton("nextBtn");
}

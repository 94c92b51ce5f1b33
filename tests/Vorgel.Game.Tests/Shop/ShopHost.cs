using System.Numerics;
using System.Reflection;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Shop;

namespace Vorgel.Game.Tests.Shop;

/// <summary>
/// The game's real scenes on the headless host, parked on an empty scene until the test has set up the stored state
/// a shop opens with. Scene changes the shop asks for are recorded instead of made, unless <see cref="followScenes"/>.
/// </summary>
internal sealed class ShopHost : IDisposable
{
    private const string Nothing = "nothing";

    public ShopHost(ulong seed = 12345, int screenWidth = 1280, int screenHeight = 720)
    {
        host = HeadlessHost.Start(rt =>
        {
            GameSetup.Register(rt);
            rt.RegisterScene(new Scene(Nothing, _ => { }));
        }, Nothing, new HeadlessOptions { seed = seed, screenSize = new Vector2(screenWidth, screenHeight), sprites = new AnySprite(requestedSprites), texts = new StageTexts(this) });
        GameRuntime.Current = host.runtime;
    }

    public HeadlessHost host { get; }

    /// <summary>Every sprite name the scenes looked up.</summary>
    public HashSet<string> requestedSprites { get; } = new(StringComparer.Ordinal);

    /// <summary>Stage layouts by path that replace the shipped ones.</summary>
    public Dictionary<string, string> texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Scene names the shop asked for, in order.</summary>
    public List<string> requestedScenes { get; } = new();

    public ShopItemCanvasHandler shop => ShopItemCanvasHandler.instance ?? throw new InvalidOperationException("no shop");

    public void Dispose() => host.Dispose();

    /// <summary>The Classic shop after a won level: the next level and the carried dollars are stored.</summary>
    public ShopHost openClassic(int dollars, int nextLevel = 2)
    {
        Config.setClassicMode();
        Config.setCurrentLevel(nextLevel);
        Config.setCurrentDollar(dollars);
        return open(ItemShopScene.NAME);
    }

    /// <summary>The Challenge shop before <paramref name="stage"/>; <paramref name="maxLevel"/> above 1 skips the first-stage hints.</summary>
    public ShopHost openChallenge(int stage, int rubies = 10, int maxLevel = 50)
    {
        Config.setChallengeMode();
        Config.setCurrentLevel(stage);
        Config.setRuby(rubies);
        Config.maxLevel = maxLevel;
        return open(ItemShopChallengeScene.NAME);
    }

    /// <summary>Loads the scene again: a new visit with a new draw.</summary>
    public ShopHost open(string scene)
    {
        GameRuntime.Current = host.runtime;
        Config.onLoadScene = requestedScenes.Add;
        host.runtime.LoadSceneNow(scene);
        host.StepFrame();
        return this;
    }

    /// <summary>From now on the shop's scene changes really happen.</summary>
    public void followScenes() => Config.onLoadScene = null;

    public IEnumerable<ShopItem> shown => shop.items.Where(i => i.gameObject.activeSelf);

    public ShopItem item(string key) => shop.items.Single(i => i.key == key);

    public bool isShown(string key) => item(key).gameObject.activeSelf;

    public int played(string cue) => host.audio.CountPlayed(cue);

    /// <summary>A stage header with the items the stage calls for, and nothing on the field.</summary>
    public static string challengeHeader(bool lucky = false, bool strength = false, bool gold = false, bool rock = false, bool diamond = false) =>
        "bg1|{" + $"\"isItemLucky\":{json(lucky)},\"isItemStrength\":{json(strength)},\"isItemBoostGold\":{json(gold)}," +
        $"\"isItemBoostRock\":{json(rock)},\"isItemBoostDiamond\":{json(diamond)},\"earningRequired\":500" + "}";

    private static string json(bool b) => b ? "true" : "false";

    private sealed class AnySprite(HashSet<string> requested) : ISpriteCatalog
    {
        public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
        {
            requested.Add(name);
            size = Vector2.One;
            pivot = new Vector2(0.5f, 0.5f);
            return true;
        }
    }

    /// <summary>A test's own texts first, then the layouts shipped with the game.</summary>
    private sealed class StageTexts(ShopHost owner) : ITextResources
    {
        public string? Load(string path)
        {
            if (owner.texts.TryGetValue(path, out var text)) return text;
            return Vorgel.Shared.Layouts.StageResources.load(path);
        }
    }
}

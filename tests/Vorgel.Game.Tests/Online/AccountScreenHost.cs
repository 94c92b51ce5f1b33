using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.Net;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>
/// The whole game at its title on the headless host, with a game server: the fake network by default (routes by
/// path after <see cref="ServiceHost.Base"/>), or a real transport to a real server. The built-in avatars exist as
/// sprites, so a picture shown can be named.
/// </summary>
internal sealed class AccountScreenHost : IDisposable
{
    private readonly HeadlessHost _host;

    public AccountScreenHost(string? dataDir = null, IServerLocator? server = null, IHttpTransport? http = null)
    {
        var sprites = new DictionarySpriteCatalog();
        for (int n = 0; n < 16; n++) sprites.Add("avatar/" + n, new Vector2(96, 96));
        var locator = server ?? new FixedServer(ServiceHost.Base);
        _host = HeadlessHost.Start(rt =>
        {
            GameSetup.Register(rt, new GameLaunchOptions { server = locator });
            rt.RegisterScene(new Scene("boot", _ => { }));
        }, "boot", new HeadlessOptions { dataDir = dataDir, texts = new ShippedTexts(), sprites = sprites, http = http });
        GameRuntime.Current = _host.runtime;
        setInt("is_shown_select_lang", 1);
        setInt("home_tut_index", 3);
    }

    public void Dispose() => _host.Dispose();

    public HeadlessHost host => _host;
    public FakeHttpTransport net => (FakeHttpTransport)_host.http;
    public TestPlatform platform => _host.platform;
    public AccountManager service => AccountManager.instance ?? throw new InvalidOperationException("no account service");
    public AccountGUI panel => AccountGUI.instance ?? throw new InvalidOperationException("no account panel");

    public AccountScreenHost start()
    {
        GameRuntime.Current = _host.runtime;
        _host.runtime.LoadSceneNow("Title");
        _host.StepFrames(3);
        return this;
    }

    /// <summary>The account panel, opened from the title's account button and slid in.</summary>
    public AccountScreenHost openAccount()
    {
        click("btnAccount");
        step(3);
        return this;
    }

    public void reply(string path, string body, int afterPumps = 1) => net.Respond(ServiceHost.Base + path, 200, body, afterPumps);
    public List<HttpRequest> sent(string path) => net.Requests.Where(r => r.url.StartsWith(ServiceHost.Base + path, StringComparison.Ordinal)).ToList();

    public void step(int frames = 1)
    {
        GameRuntime.Current = _host.runtime;
        _host.StepFrames(frames);
    }

    public void stepUntil(string what, Func<bool> condition, float seconds = 10) => _host.StepUntil(what, condition, seconds);

    public void click(string name) => Assert.True(_host.ClickButton(name), $"no '{name}' to click");
    public bool shown(string name) => _host.Object(name) is { } go && go.activeInHierarchy;
    public string? textOf(string name) => _host.TextOf(name);
    public void pressEscape() => _host.PressEscape();
    public void pressKey(KeyCode key) => _host.PressKey(key);

    /// <summary>Focuses the named input and types into it.</summary>
    public void type(string inputName, string text)
    {
        var field = input(inputName);
        field.ActivateInputField();
        _host.Type(text);
    }

    public InputField input(string name) =>
        _host.Object(name)?.GetComponent<InputField>() ?? throw new InvalidOperationException($"no input '{name}'");

    public int getInt(string key) => _host.store.GetInt(key, -1);
    public string getString(string key) => _host.store.GetString(key, "absent");
    public void setInt(string key, int value) => _host.store.SetInt(key, value);
    public void setString(string key, string value) => _host.store.SetString(key, value);

    public void makeCurrent() => GameRuntime.Current = _host.runtime;

    /// <summary>Stores an int, a float or a text under the key, by the value's kind.</summary>
    public void store(string key, object value)
    {
        switch (value)
        {
            case int i: _host.store.SetInt(key, i); break;
            case float f: _host.store.SetFloat(key, f); break;
            default: _host.store.SetString(key, (string)value); break;
        }
    }

    /// <summary>The stored value of the key, read as the kind of <paramref name="like"/>; an absent key reads as a value no row holds.</summary>
    public object stored(string key, object like) => like switch
    {
        int => _host.store.GetInt(key, int.MinValue),
        float => _host.store.GetFloat(key, float.NaN),
        _ => _host.store.GetString(key, "absent"),
    };

    public List<string> takeCues()
    {
        var cues = _host.audio.Played.Select(p => p.Clip).ToList();
        _host.audio.Clear();
        return cues;
    }

    /// <summary>Name of the picture the image on the named object shows, or null for none.</summary>
    public string? pictureOf(string name) => _host.Object(name)?.GetComponent<Image>()?.sprite?.name;
}

/*
 * Builds a GameRuntime on test devices and lets a test act as the user. The pointer and key
 * helpers first queue an event in input and then step the runtime, so its effects can be checked
 * as soon as they return. Random seed and calendar are fixed, which keeps runs repeatable. Tests
 * add their objects with AddCanvas, and can fill sprites with the sizes they need.
 */
using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.UiFixtures;

/// <summary>A running world with scripted input and one frame per step at 60 Hz; handler errors fail the test.</summary>
internal sealed class UiTestWorld
{
    public readonly ScriptedInput input = new();
    public readonly UiSpriteCatalog sprites = new();
    public readonly GameRuntime runtime;

    public UiTestWorld(float screenWidth = 800, float screenHeight = 480)
    {
        runtime = new GameRuntime(new RuntimeDevices
        {
            input = input,
            audio = new UiNullAudio(),
            http = new UiNullHttp(),
            store = new UiMemoryStore(),
            platform = new UiPlatform(),
            random = new SeededRandom(7),
            log = new MemoryLogSink(),
            calendar = new ManualCalendar(new DateTime(2024, 1, 1)),
            sprites = sprites,
            texts = new UiTextResources(),
        });
        runtime.screenSize = new Vector2(screenWidth, screenHeight);
        // Rethrows with the place as the message and the first exception inside, so an error in a
        // handler surfaces from the Step call that ran it.
        runtime.onError = (e, where) => throw new InvalidOperationException(where, e);
    }

    public UiSystem ui => runtime.ui;

    /// <summary>Adopts a canvas object holding the given children.</summary>
    public GameObject AddCanvas(int sortingOrder, params GameObject[] children)
    {
        var root = new GameObject("Canvas") { rect = { }, Components = { new Canvas { sortingOrder = sortingOrder } } };
        foreach (var child in children) root.Children.Add(child);
        // The children are attached first, so the runtime adopts the whole tree at once.
        runtime.Adopt(root);
        return root;
    }

    /// <summary>
    /// Time moves only here, by 1/60 second a frame; 60 frames make one second of game time.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Step(1f / 60f);
    }

    /// <summary>Press and release at one pixel: two frames.</summary>
    public void Click(Vector2 pixel)
    {
        input.Click(pixel);
        // Two frames, so that the press and the release are each seen.
        Step(2);
    }

    public void Press(Vector2 pixel)
    {
        input.PressPrimary(pixel);
        Step();
    }

    public void MoveTo(Vector2 pixel)
    {
        input.MoveTo(pixel);
        Step();
    }

    /// <summary>
    /// Takes no position: the release happens wherever the last Press or MoveTo left the pointer.
    /// </summary>
    public void Release()
    {
        input.ReleasePrimary();
        Step();
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }

    public void Key(KeyCode key)
    {
        input.PressKey(key);
        Step();
    }

    /// <summary>A fixed-size element centred on an anchor point.</summary>
    public static GameObject Box(string name, Vector2 anchor, Vector2 position, Vector2 size, params Component[] components)
    {
        var go = new GameObject(name) { rect = { anchor = anchor, anchoredPosition = position, sizeDelta = size } };
        foreach (var c in components) go.AddComponent(c);
        return go;
    }

    public static GameObject ButtonBox(string name, Vector2 position, Vector2 size, Action? onClick = null) =>
        Box(name, new(0.5f, 0.5f), position, size, new Image(), new Button { onClick = onClick });
}

using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

/// <summary>UI elements built the way the tests lay them out.</summary>
internal static class UiBoxes
{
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

namespace Vorgel.Engine;

/// <summary>Text drawn in the world (not on the canvas), centred on the object.</summary>
public sealed class WorldText : Component
{
    public string text = "";
    /// <summary>Line height in world units.</summary>
    public float size = 0.5f;
    public Color color = Color.white;
    public bool bold = true;
    public int sortingOrder = 100;
}

namespace Vorgel.Art.Text;

/// <summary>Base direction of each paragraph.</summary>
public enum TextDirection
{
    /// <summary>Right to left when the paragraph holds any right-to-left letter, else left to right.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}

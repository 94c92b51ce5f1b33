using Raylib_cs;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Draws an opaque picture at full alpha with blending off: the same pixels as blending would give (the
/// destination is weighted by zero), but the software rasteriser neither reads what is under it nor, where it
/// covers a whole tile, draws what was under it at all.
/// </summary>
internal static class OpaqueDraw
{
    public static bool Applies(SpriteTextureCache sprites, Texture2D texture, Raylib_cs.Color tint) =>
        tint.A == 255 && sprites.IsOpaque(texture);

    /// <summary>What was batched before is drawn blended; what follows, until <see cref="End"/>, is not.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}

using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public class TextureShelfTests
{
    /// <summary>A shelf holding one entry per frame, in order: "a" drawn first, each 10 bytes, the last one drawn this frame.</summary>
    private static TextureShelf<string, string> ShelfDrawnInTurn(params string[] keys)
    {
        var shelf = new TextureShelf<string, string>();
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0) shelf.NextFrame();
            shelf.Add(keys[i], keys[i], 10);
        }
        return shelf;
    }

    [Theory]
    // Under the budget nothing goes.
    [InlineData(40, int.MaxValue, "")]
    // Over it, the longest undrawn go first, until the rest fits.
    [InlineData(25, int.MaxValue, "a,b")]
    // This frame's entry stays even when it alone is over the budget.
    [InlineData(0, int.MaxValue, "a,b,c")]
    // A count bound drops the same way.
    [InlineData(1000, 2, "a,b")]
    public void Over_the_budget_the_entries_drawn_longest_ago_go(long budget, int maxCount, string dropped)
    {
        var shelf = ShelfDrawnInTurn("a", "b", "c", "d");

        var gone = shelf.DropOldest(budget, maxCount);

        Assert.Equal(dropped, string.Join(",", gone));
        Assert.Equal(40 - 10 * gone.Count, shelf.Bytes);
        Assert.Equal(4 - gone.Count, shelf.Count);
    }

    [Fact]
    public void Leaving_a_scene_drops_what_the_next_frame_does_not_draw()
    {
        var shelf = ShelfDrawnInTurn("title", "panel", "button");
        shelf.NextFrame();
        // The new scene's first frame: one texture it shares with the scene left, one of its own.
        Assert.True(shelf.TryUse("button", out _));
        shelf.Add("field", "field", 10);

        var gone = shelf.DropAllButThisFrame();

        Assert.Equal(new[] { "panel", "title" }, gone.Order());
        Assert.True(shelf.TryUse("button", out _) && shelf.TryUse("field", out _));
        Assert.False(shelf.TryUse("title", out _));
        Assert.Equal(20, shelf.Bytes);
    }

    [Fact]
    public void A_stale_entry_goes_after_its_frames_and_a_key_held_keeps_its_entry()
    {
        var shelf = ShelfDrawnInTurn("old", "recent");
        Assert.False(shelf.Add("recent", "second copy", 99));
        shelf.NextFrame();

        // "old" was drawn two frames ago, "recent" one.
        Assert.Empty(shelf.DropUnusedFor(2));
        Assert.Equal(new[] { "old" }, shelf.DropUnusedFor(1));
        Assert.True(shelf.TryUse("recent", out string? value));
        Assert.Equal(("recent", 10L), (value, shelf.Bytes));
    }
}

/*
 * Checks the two counters of MemoryKeyValueStore: WriteCount counts set calls, ChangeCount only
 * calls that alter the contents.
 */
using Vorgel.Engine.Storage;

namespace Vorgel.Engine.Tests.Storage;

public class MemoryStoreCountTests
{
    [Fact]
    public void Every_write_is_counted_and_only_a_change_moves_the_change_count()
    {
        var s = new MemoryKeyValueStore();
        s.SetInt("a", 1);
        s.SetInt("a", 1);
        // The number is the same but the kind is not, so this counts as a change.
        s.SetFloat("a", 1f);
        s.SetString("b", "x");
        s.SetString("b", "x");
        s.DeleteKey("missing");
        s.DeleteKey("b");
        s.DeleteAll();
        s.DeleteAll();

        // Five set calls; the four deletes are not included.
        Assert.Equal(5, s.WriteCount);
        Assert.Equal(5, s.ChangeCount); // a=1, a=1f, b=x, delete b, delete all
    }
}

/*
 * Checks that a RuntimeSlot holds a separate value for each runtime, first filled by its factory.
 * The value property works on the current runtime's copy, while the indexer reaches a given
 * runtime's copy. The tests depend on a new TestWorld making its own runtime current.
 */
namespace Vorgel.Engine.Tests.Core;

public sealed class RuntimeSlotTests
{
    private static readonly RuntimeSlot<int> Counter = new(() => 5);
    private static readonly RuntimeSlot<List<string>> Names = new(() => new List<string>());

    [Fact]
    public void Every_runtime_starts_from_the_initial_value_and_keeps_its_own_changes()
    {
        var first = new TestWorld();
        Counter.value = 9;
        Names.value.Add("first");
        var second = new TestWorld();

        Assert.Equal(5, Counter.value);
        Assert.Empty(Names.value);
        Counter.value = 1;
        Assert.Equal(9, Counter[first.runtime]);
        Assert.Equal(["first"], Names[first.runtime]);
        // Switching the current runtime back only changes which copy value reads; the 1 stays with
        // the second.
        GameRuntime.Current = first.runtime;
        Assert.Equal(9, Counter.value);
        Assert.Equal(1, Counter[second.runtime]);
    }

    [Fact]
    public void Slots_of_any_value_type_each_keep_their_own_value()
    {
        // Writes to int and string slots are interleaved, so two slots sharing storage would show
        // a wrong value.
        var numbers = Enumerable.Range(0, 200).Select(_ => new RuntimeSlot<int>(() => -1)).ToArray();
        var texts = Enumerable.Range(0, 200).Select(_ => new RuntimeSlot<string>(() => "")).ToArray();
        _ = new TestWorld();
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i].value = i;
            texts[i].value = "t" + i;
        }

        Assert.Equal(Enumerable.Range(0, 200), numbers.Select(s => s.value));
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "t" + i), texts.Select(s => s.value));
    }
}

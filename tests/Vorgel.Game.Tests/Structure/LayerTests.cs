using Vorgel.Game.Core;

namespace Vorgel.Game.Tests.Structure;

/// <summary>The stored state is the bottom layer of the game: it sits on the engine, never on what is built above it.</summary>
public sealed class LayerTests
{
    private static readonly string[] Above = ["Vorgel.Game.Core", "Vorgel.Game.Shell", "Vorgel.Game.Online", "Vorgel.Game.Scenes"];

    [Fact]
    public void The_store_refers_to_no_type_of_stage_play_shell_online_or_scenes()
    {
        var store = typeof(GameManager).Assembly.GetTypes().Where(t => t.Namespace == "Vorgel.Game.State.Store").ToList();
        var wrong = store
            .SelectMany(t => ReferencedTypes.of(t).Where(isAbove).Select(r => $"{t.FullName} -> {r.FullName}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Contains(store, t => t.Name == "Config");
        Assert.True(wrong.Count == 0, "the store refers upwards: " + string.Join(", ", wrong));
    }

    private static bool isAbove(Type t) =>
        t.Namespace is { } ns && Above.Any(a => ns == a || ns.StartsWith(a + ".", StringComparison.Ordinal));
}

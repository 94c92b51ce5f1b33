using System.Reflection;
using System.Runtime.CompilerServices;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Structure;

/// <summary>
/// Nothing of the game lives in a process-wide field: a value that changes belongs to the running game
/// (a static property over a RuntimeSlot), so two games in one process cannot see each other's.
/// </summary>
public sealed class StaticStateTests
{
    [Fact]
    public void The_game_declares_no_mutable_static_field()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var mutable = typeof(GameManager).Assembly.GetTypes()
            .Where(t => !madeByCompiler(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(mutable.Count == 0, "mutable static fields: " + string.Join(", ", mutable));
    }

    // Lambda caches and similar helpers the compiler adds; a static auto-property's backing field is still caught.
    private static bool madeByCompiler(Type? t)
    {
        for (; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}

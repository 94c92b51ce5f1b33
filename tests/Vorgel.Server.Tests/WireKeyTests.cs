/*
 * Walks the serializer's metadata from the reply types down through their properties and collects
 * each key that differs from what WireKey makes of the member's name. Nothing is serialized, so no
 * sample data is needed.
 */
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using Vorgel.Server.Wire;
using Vorgel.Shared.Wire;

namespace Vorgel.Server.Tests;

/// <summary>The game reads reply keys by the records' property names; the server must write every key under that name.</summary>
public sealed class WireKeyTests
{
    [Fact]
    public void Every_key_the_server_writes_is_the_one_the_game_reads()
    {
        var wrong = new List<string>();
        var seen = new HashSet<Type>();
        foreach (var reply in new[] { typeof(Reply), typeof(AccountReply), typeof(NameReply), typeof(OpponentReply), typeof(CupsReply) })
            walk(reply, seen, wrong);
        Assert.Empty(wrong);
        // AccountData is not a starting type, so it is seen only if the walk really went down into
        // properties. Without this check a walk that stops early would pass with no wrong keys.
        Assert.Contains(typeof(AccountData), seen);
    }

    private static void walk(Type type, HashSet<Type> seen, List<string> wrong)
    {
        // Adding the type before going deeper ends the recursion on types that refer to each
        // other.
        if (!seen.Add(type) || ServerJson.Default.GetTypeInfo(type) is not { Kind: JsonTypeInfoKind.Object } info) return;
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is MemberInfo member && property.Name != WireKey.of(member.Name))
                wrong.Add($"{type.Name}.{member.Name} is written as \"{property.Name}\"");
            // Nullable<T> lives in the System namespace, so without unwrapping it a nullable wire
            // type would fail the namespace check and be skipped.
            var inner = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            if (inner.Namespace == typeof(Reply).Namespace) walk(inner, seen, wrong);
        }
    }
}

using System.Text.RegularExpressions;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Structure;

/// <summary>
/// The game's layers point one way: stored state and rules, stage play, services, screens, scenes, and the
/// composition on top. A type may name types of its own layer and of the layers below it, never above: neither
/// in what it compiles to nor in its source (where constants, which compile away, are named too).
/// </summary>
public sealed partial class LayerTests
{
    /// <summary>Bottom first; each layer is its namespaces.</summary>
    private static readonly (string name, string[] namespaces)[] Layers =
    [
        ("stored state and rules", ["Vorgel.Game.State"]),
        ("stage play", ["Vorgel.Game.Play"]),
        ("services", ["Vorgel.Game.Services"]),
        ("screens", ["Vorgel.Game.Screens"]),
        ("scenes", ["Vorgel.Game.Scenes"]),
        ("composition", ["Vorgel.Game", "Vorgel.Game.Walk"]),
    ];

    private static readonly Type[] GameTypes = typeof(GameManager).Assembly.GetTypes();

    public static TheoryData<string> LayerNames => new(Layers.Select(l => l.name));

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_refers_to_no_type_of_a_layer_above_it(string layer)
    {
        int level = levelOfLayer(layer);
        var members = GameTypes.Where(t => levelOf(t) == level).ToList();
        var wrong = members
            .SelectMany(t => ReferencedTypes.of(t).Where(r => levelOf(r) > level).Select(r => $"{outermost(t).FullName} -> {outermost(r).FullName}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.NotEmpty(members);
        Assert.True(wrong.Count == 0, $"{layer} refers upwards: " + string.Join(", ", wrong));
    }

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void No_source_file_of_a_layer_names_a_type_of_a_layer_above_it(string layer)
    {
        int level = levelOfLayer(layer);
        var above = GameTypes
            .Where(t => !isGenerated(t) && levelOf(t) > level && t.DeclaringType == null)
            .ToLookup(t => t.Name.Split('`')[0]);
        var files = sourceFiles().Where(f => f.level == level).ToList();
        var wrong = files
            .SelectMany(f => namesIn(f.code).Where(n => above.Contains(n)).Select(n => $"{f.path} names {above[n].First().FullName}")
                .Concat(GameNamespace().Matches(f.code).Select(m => m.Value).Where(ns => levelOf(ns) > level).Select(ns => $"{f.path} names {ns}")))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.NotEmpty(files);
        Assert.True(wrong.Count == 0, $"{layer} names upwards: " + string.Join(", ", wrong));
    }

    [Fact]
    public void Every_type_of_the_game_is_in_a_layer()
    {
        var loose = GameTypes.Where(t => levelOf(t) < 0 && !isGenerated(t)).Select(t => t.FullName).ToList();
        Assert.True(loose.Count == 0, "types outside every layer: " + string.Join(", ", loose));
    }

    private static int levelOfLayer(string layer) => Array.FindIndex(Layers, l => l.name == layer);

    private static int levelOf(Type t) =>
        outermost(t).Assembly == GameTypes[0].Assembly ? levelOf(outermost(t).Namespace) : -1;

    /// <summary>The layer of a namespace: the one with the longest prefix of it.</summary>
    private static int levelOf(string? ns)
    {
        if (ns == null) return -1;
        int best = -1, bestLength = -1;
        for (int i = 0; i < Layers.Length; i++)
            foreach (var prefix in Layers[i].namespaces)
                if ((ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal)) && prefix.Length > bestLength)
                    (best, bestLength) = (i, prefix.Length);
        return best;
    }

    private static Type outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>Types the compiler and the build's generators add outside the game's own namespaces.</summary>
    private static bool isGenerated(Type t) => outermost(t).Namespace?.StartsWith("Vorgel.Game", StringComparison.Ordinal) != true;

    /// <summary>The game's source files with their layer (by namespace) and their code without comments and texts.</summary>
    private static IEnumerable<(string path, int level, string code)> sourceFiles()
    {
        var root = Path.Combine(RepositoryRoot.path, "src", "Vorgel.Game");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text);
            if (!ns.Success) continue;
            yield return (relative, levelOf(ns.Groups[1].Value), CommentsAndTexts().Replace(text, " "));
        }
    }

    private static IEnumerable<string> namesIn(string code) => Identifier().Matches(code).Select(m => m.Value).Distinct();

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndTexts();

    [GeneratedRegex(@"\bVorgel\.Game(\.[A-Z]\w*)+")]
    private static partial Regex GameNamespace();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();
}

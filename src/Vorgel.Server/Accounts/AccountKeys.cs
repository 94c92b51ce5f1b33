using System.Text;
using System.Text.Json;
using Vorgel.Server.Wire;
using Vorgel.Shared.Accounts;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Reads the progress field of a save: a JSON object of the account's stored keys. Each known key is checked
/// against its bounds and a bad one refuses the save; a key the server does not know (a newer game's) is dropped,
/// so the other keys still count. What is stored is written again from the checked values, never the text as sent.
/// </summary>
public static class AccountKeys
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 2 };

    public static string canonical(string text)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, Options); }
        catch (JsonException) { throw notAnObject(); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw notAnObject();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (!seen.Add(p.Name)) throw new Refusal($"The progress key {p.Name} is given more than once.");
                    if (ProgressKeys.find(p.Name) is not { } key) continue;
                    if (key.isText) w.WriteString(key.name, textOf(key, p.Value));
                    else w.WriteNumber(key.name, numberOf(key, p.Value));
                }
                w.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }

    private static int numberOf(ProgressKey key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n))
            throw new Refusal($"The progress key {key.name} is not a whole number.");
        if (n < key.min || n > key.max) throw new Refusal($"The progress key {key.name} is out of range.");
        return n;
    }

    private static string textOf(ProgressKey key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) throw new Refusal($"The progress key {key.name} is not a text.");
        string s = value.GetString()!;
        if (s.Length > key.maxLength) throw new Refusal($"The progress key {key.name} is too long.");
        return s;
    }

    private static Refusal notAnObject() => new("The field progress is not a JSON object.");
}

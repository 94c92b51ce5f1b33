using System.Text.Json;

namespace Vorgel.Shared.Wire;

/// <summary>
/// The key a wire record's property goes under: its name in snake_case, as <see cref="WireJson"/> and the server's
/// context write it. Readers that must stay lenient name their keys through this, so the records stay the one list.
/// </summary>
public static class WireKey
{
    public static string of(string propertyName) => JsonNamingPolicy.SnakeCaseLower.ConvertName(propertyName);
}

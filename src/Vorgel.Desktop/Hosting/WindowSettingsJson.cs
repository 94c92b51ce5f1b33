using System.Text.Json.Serialization;

namespace Vorgel.Desktop.Hosting;

/// <summary>Reads and writes window.json with serialisers made at build time, so it works ahead of time too.</summary>
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowSettingsJson : JsonSerializerContext;

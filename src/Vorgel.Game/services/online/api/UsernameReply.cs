using Vorgel.Shared.Wire;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>The name change's reply: on success "data" is the name now in force.</summary>
public static class UsernameReply
{
    private static readonly string DATA = WireKey.of(nameof(NameReply.Data));

    /// <summary>The accepted name, or null with the server's reason in <paramref name="message"/>.</summary>
    public static string? read(string body, string unreadable, out string message)
    {
        var status = StatusReply.read(body, unreadable);
        message = status.message;
        if (!status.isSuccess) return null;
        string? name = status.root.at(DATA).asText();
        if (string.IsNullOrEmpty(name)) message = unreadable;
        return string.IsNullOrEmpty(name) ? null : name;
    }
}

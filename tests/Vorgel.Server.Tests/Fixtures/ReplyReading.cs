using System.Text.Json.Nodes;

namespace Vorgel.Server.Tests.Fixtures;

public static class ReplyReading
{
    public static int errorcode(this JsonNode reply) => reply["errorcode"]!.GetValue<int>();

    public static string message(this JsonNode reply) => reply["message"]?.GetValue<string>() ?? "";

    /// <summary>"ok" for a success, else the refusal's message: one text a case table can compare.</summary>
    public static string outcome(this JsonNode reply) => reply.errorcode() == 1 ? "ok" : "refused: " + reply.message();
}


namespace Vorgel.Game.Services.Online.Api;

/// <summary>The Classic target list; "rand" only keeps caches from answering.</summary>
public sealed class GetConfigClassicRequest(int rand) : ServerRequest
{
    public override string path => "get_config_classic/";

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string> { ["rand"] = rand.ToDecimalText() };

    /// <summary>The game ships the same list, so this never starts a server.</summary>
    public override bool needsServer => false;
}

/*
 * Answers with the Classic targets from the settings when they are given, else with the shared
 * formula's list.
 */
using Microsoft.Extensions.Options;
using Vorgel.Server.Options;
using Vorgel.Server.Wire;
using Vorgel.Shared.Economy;

namespace Vorgel.Server.Routes;

/// <summary>get_config_classic/: the Classic targets as a top-level JSON array (configured, or the formula's 1001).</summary>
public static class ConfigRoutes
{
    public static void map(RouteGroupBuilder all) => all.MapPost("get_config_classic/", classicTargets);

    private static async Task<IResult> classicTargets(HttpContext http, IOptions<ServerOptions> options)
    {
        var form = await FormFields.of(http);
        // Read for its check only; the value does not affect the answer.
        form.optionalInteger("rand", int.MinValue, int.MaxValue);
        // Each branch needs its own serializer metadata because one value is an array and the
        // other a read-only list; both become a plain JSON array.
        return options.Value.ClassicTargets is { } configured
            ? TypedResults.Json(configured, ServerJson.Default.Int32Array)
            : TypedResults.Json(ClassicTargets.list, ServerJson.Default.IReadOnlyListInt32);
    }
}

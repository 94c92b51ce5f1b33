namespace Vorgel.Server.Operations;

/// <summary>
/// GET /healthz (the process answers) and GET /readyz (it should get requests) for balancers and supervisors.
/// Plain text, outside the game's rate limits: a balancer checks every instance from one address.
/// </summary>
public static class HealthRoutes
{
    public const string HEALTH_PATH = "/healthz";
    public const string READY_PATH = "/readyz";

    public static void map(IEndpointRouteBuilder app)
    {
        app.MapGet(HEALTH_PATH, () => Results.Text("ok")).DisableRateLimiting();
        app.MapGet(READY_PATH, ready).DisableRateLimiting();
    }

    private static async Task<IResult> ready(Readiness readiness)
    {
        string state = await readiness.check();
        return Results.Text(state, statusCode: state == Readiness.READY ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable);
    }
}

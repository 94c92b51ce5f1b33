using OpenTelemetry.Metrics;
using Vorgel.Server.Options;

namespace Vorgel.Server.Operations;

/// <summary>
/// Metrics through OpenTelemetry, scraped by Prometheus at <see cref="ServerOptions.MetricsPath"/>: requests
/// (ASP.NET Core, Kestrel), the runtime (GC, thread pool), Npgsql's pool and commands, and the server's own.
/// </summary>
public static class ServerTelemetry
{
    public static bool isOn(ServerOptions o) => MetricsSupport.isEnabled && o.Metrics;

    public static void add(IServiceCollection services, ServerOptions o)
    {
        services.AddMetrics();
        services.AddSingleton<ServerMetrics>();
        if (!isOn(o)) return;
        services.AddOpenTelemetry().WithMetrics(m => m
            .AddAspNetCoreInstrumentation()
            .AddRuntimeInstrumentation()
            .AddMeter("Npgsql")
            .AddMeter(ServerMetrics.METER)
            // Scraped every few seconds at most: each scrape reads the values of that moment.
            .AddPrometheusExporter(p => p.ScrapeResponseCacheDurationMilliseconds = 0));
    }

    public static void map(WebApplication app, ServerOptions o)
    {
        if (isOn(o)) app.MapPrometheusScrapingEndpoint(o.MetricsPath).DisableRateLimiting();
    }
}

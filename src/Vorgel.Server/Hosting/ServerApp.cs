using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Logs;
using Vorgel.Server.Options;
using Vorgel.Server.Routes;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Hosting;

/// <summary>Builds the server's web application: configuration, services, limits and routes.</summary>
public static class ServerApp
{
    public static WebApplication build(ServerLaunch launch)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = launch.args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Configuration.AddEnvironmentVariables("VORGEL_");
        builder.Configuration.AddCommandLine(launch.args, SwitchMappings());
        builder.Configuration.AddInMemoryCollection(launch.settings);
        if (launch.urls != null) builder.WebHost.UseUrls(launch.urls);
        else if (string.IsNullOrEmpty(builder.Configuration["urls"])) builder.WebHost.UseUrls(ServerConfiguration.DEFAULT_URLS);
        if (launch.quiet) builder.Logging.SetMinimumLevel(LogLevel.Warning);

        var startOptions = builder.Configuration.GetSection(ServerOptions.SECTION).Get<ServerOptions>() ?? new ServerOptions();
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = startOptions.MaxBodyBytes);
        addServices(builder.Services, builder.Configuration, launch.time ?? TimeProvider.System, startOptions);

        var app = builder.Build();
        app.UseMiddleware<FormBodyMiddleware>();
        app.UseRateLimiter();
        mapRoutes(app);
        return app;
    }

    private static Dictionary<string, string> SwitchMappings() => new(ServerConfiguration.SwitchMappings);

    private static void addServices(IServiceCollection services, IConfiguration configuration, TimeProvider time, ServerOptions startOptions)
    {
        services.AddSingleton(time);
        services.AddOptions<ServerOptions>().Bind(configuration.GetSection(ServerOptions.SECTION)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<ServerOptions>, ServerOptionsValidation>();
        services.AddSingleton<Database>(sp => DatabaseFactory.open(sp.GetRequiredService<IOptions<ServerOptions>>().Value));
        services.AddSingleton<AccountService>();
        services.AddHostedService<LogRetention>();
        services.AddRateLimiter(o =>
        {
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            o.GlobalLimiter = RequestLimits.global(startOptions);
        });
        BattleServices.add(services);
    }

    private static void mapRoutes(WebApplication app)
    {
        var all = app.MapGroup("/").AddEndpointFilter<RefusalFilter>();
        var user = all.MapGroup("/").AddEndpointFilter<TokenFilter>();
        AccountRoutes.map(all);
        ProgressRoutes.map(user);
        ConfigRoutes.map(all);
        LogRoutes.map(all);
        BattleRoutes.map(all, user);
    }
}

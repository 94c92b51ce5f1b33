/*
 * Turns a ServerLaunch into a WebApplication that is built but not started. Configuration sources
 * are stacked first, then startOptions is read from them once, because Kestrel, logging and the
 * limits need values before the container exists. Services are registered next, and after Build
 * the middleware and routes are added. GameServer.prepare then resolves the validated options and
 * migrates the database, and GameServer.start begins listening. Flags of the launch decide which
 * sources, services and routes take part.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Logs;
using Vorgel.Server.Operations;
using Vorgel.Server.Operator;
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
        // The empty builder with only what the server uses starts in a fraction of the time of the usual one,
        // which matters when the game starts the server in its own process.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            Args = launch.args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // A later source overrides an earlier one: VORGEL_Server__LogFormat beats
        // Server__LogFormat, and a command-line value beats both. An embedded server skips the
        // whole block, so the machine's files and variables cannot change it.
        if (launch.readsMachineSettings)
        {
            builder.Configuration.AddJsonFile("appsettings.json", optional: true, reloadOnChange: false);
            if (ServerConfiguration.settingsFile(launch.args) is { } file)
            {
                // Thrown as a settings fault so that ServerCommands.run prints it as "setting:
                // ..." and exits with 2.
                if (!File.Exists(file)) throw new OptionsValidationException(ServerOptions.SECTION, typeof(ServerOptions), [$"the settings file {file} does not exist"]);
                // Made absolute because the provider would look for a relative path under the
                // content root, while File.Exists used the working directory.
                builder.Configuration.AddJsonFile(Path.GetFullPath(file), optional: false, reloadOnChange: false);
            }
            builder.Configuration.AddEnvironmentVariables();
            builder.Configuration.AddEnvironmentVariables("ASPNETCORE_");
            builder.Configuration.AddEnvironmentVariables("VORGEL_");
            builder.Configuration.AddCommandLine(launch.args, SwitchMappings());
        }
        // Added after every machine source, so a launch's own settings win over them.
        builder.Configuration.AddInMemoryCollection(launch.settings);
        if (launch.quiet) builder.Configuration.AddInMemoryCollection(QuietLogging);
        // Must follow the last source, since later additions would not show in this copy. It has
        // not been through ServerOptionsValidation yet; a missing section gives the defaults.
        var startOptions = builder.Configuration.GetSection(ServerOptions.SECTION).Get<ServerOptions>() ?? new ServerOptions();
        // A provider from the launch replaces the console, and the levels of the Logging section
        // are then not applied here.
        if (launch.log is { } log) builder.Logging.AddProvider(log);
        else
        {
            builder.Logging.AddConfiguration(builder.Configuration.GetSection("Logging"));
            if (startOptions.LogFormat == ServerOptions.JSON_LOGS)
                builder.Logging.AddJsonConsole(o =>
                {
                    o.UseUtcTimestamp = true;
                    o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
                });
            else builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        }
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        string? configuredUrls = builder.Configuration["urls"];
        // Precedence is the launch, then "urls" (--urls or ASPNETCORE_URLS), then the default; an
        // empty setting counts as unset.
        builder.WebHost.UseUrls(launch.urls ?? (string.IsNullOrEmpty(configuredUrls) ? ServerConfiguration.DEFAULT_URLS : configuredUrls));

        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = startOptions.MaxBodyBytes);
        // Request code then continues on the socket thread, so a handler that blocks holds up the
        // other connections of that thread.
        if (launch.runsOnSocketThreads) builder.Services.Configure<SocketTransportOptions>(o => o.UnsafePreferInlineScheduling = true);
        addServices(builder.Services, builder.Configuration, launch, startOptions);
        // Registered after the host's default lifetime, because the last registration is the one
        // resolved.
        if (!launch.takesProcessSignals) builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();

        if (startOptions.TrustedProxies is { Length: > 0 } proxies) builder.Services.Configure<ForwardedHeadersOptions>(o => trustProxies(o, proxies));

        var app = builder.Build();
        // Has to run before the rate limiter, which counts by the connection's address: otherwise
        // all clients behind one proxy would share a single limit.
        if (startOptions.TrustedProxies is { Length: > 0 }) app.UseForwardedHeaders();
        app.UseMiddleware<FormBodyMiddleware>();
        // WebApplication places routing ahead of this middleware, so the endpoint is already
        // chosen when RequestLimits looks for its LogRoute metadata.
        app.UseRateLimiter();
        // Mapped on the app itself, outside the groups of mapRoutes, so RefusalFilter does not
        // wrap these routes.
        HealthRoutes.map(app);
        ServerTelemetry.map(app, startOptions);
        mapRoutes(app);
        if (launch.hostsConsole) ConsoleRoutes.map(app);
        return app;
    }

    /// <summary>
    /// Only the configured proxies are believed (the default list trusts loopback), each hop from the right while
    /// the hop is one of them, so a client cannot choose its address by sending the header itself.
    /// </summary>
    private static void trustProxies(ForwardedHeadersOptions o, string[] proxies)
    {
        o.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
        // No cap on hops; the walk ends at the first untrusted one. With A and B trusted, a
        // connection from A carrying "forged, client, B" yields B, then client, and stops there.
        o.ForwardLimit = null;
        o.KnownProxies.Clear();
        o.KnownIPNetworks.Clear();
        foreach (string proxy in proxies)
        {
            if (proxy.Contains('/')) o.KnownIPNetworks.Add(System.Net.IPNetwork.Parse(proxy));
            else o.KnownProxies.Add(System.Net.IPAddress.Parse(proxy));
        }
    }

    /// <summary>
    /// The longest matching category wins, so Default alone would not override a level that a
    /// settings file gives Microsoft.AspNetCore.
    /// </summary>
    private static readonly Dictionary<string, string?> QuietLogging = new()
    {
        ["Logging:LogLevel:Default"] = "Warning",
        ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",
        ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Warning",
    };

    private static Dictionary<string, string> SwitchMappings() => new(ServerConfiguration.SwitchMappings);

    private static void addServices(IServiceCollection services, IConfiguration configuration, ServerLaunch launch, ServerOptions startOptions)
    {
        services.AddSingleton(launch.time ?? TimeProvider.System);
        // A stop waits out the drain, then gives the requests in flight their time; the web server aborts the rest.
        services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(startOptions.DrainSeconds + startOptions.ShutdownSeconds));
        services.AddHostedService<ShutdownDrain>();
        services.AddSingleton<Readiness>();
        ServerTelemetry.add(services, startOptions);
        // ValidateOnStart acts only when the host starts; commands that never listen are checked
        // when GameServer.prepare reads the value.
        services.AddOptions<ServerOptions>().Bind(configuration.GetSection(ServerOptions.SECTION)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<ServerOptions>>(new ServerOptionsValidation());
        // Opened at first resolution; reading the options' Value throws before that if validation
        // fails.
        services.AddSingleton<Database>(sp => DatabaseFactory.open(sp.GetRequiredService<IOptions<ServerOptions>>().Value, launch.sqlite));
        services.AddSingleton<AccountService>();
        services.AddSingleton<LoginGuard>();
        services.AddSingleton<HashQueue>();
        services.AddSingleton<StorageFaults>();
        services.AddSingleton<TokenFilter>();
        services.AddHostedService<LogRetention>();
        services.AddRateLimiter(o =>
        {
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            o.GlobalLimiter = RequestLimits.global(startOptions);
        });
        BattleServices.add(services);
        // Without a verifier neither service exists, so code using them must cope with their
        // absence. The container does not dispose the instance passed in.
        if (launch.verifier is { } verifier)
        {
            services.AddSingleton(verifier);
            services.AddSingleton<Verification.VerificationPool>();
        }
        // Goes with ConsoleRoutes.map in build, under the same flag.
        if (launch.hostsConsole) ConsoleServices.add(services, configuration);
    }

    private static void mapRoutes(WebApplication app)
    {
        // One instance of each filter serves every request (they hold singletons only). The by-type overload
        // would build one per request, and finds its constructor by trying one that does not exist: an exception
        // for each filter at every start.
        var all = app.MapGroup("/").AddEndpointFilter(new RefusalFilter(app.Services.GetRequiredService<ServerMetrics>(), app.Services.GetRequiredService<StorageFaults>()));
        // Nested in the outer group, so RefusalFilter runs around TokenFilter and sees what it
        // throws or returns. The factory runs once per endpoint, when that is built, and not per
        // request.
        var user = all.MapGroup("/").AddEndpointFilterFactory((endpoint, next) =>
        {
            var filter = endpoint.ApplicationServices.GetRequiredService<TokenFilter>();
            return invocation => filter.InvokeAsync(invocation, next);
        });
        // Routes mapped on "all" skip the token check; those on "user" pass it first. BattleRoutes
        // receives both groups and divides its routes between them.
        AccountRoutes.map(all);
        ProgressRoutes.map(user);
        ConfigRoutes.map(all);
        LogRoutes.map(all);
        BattleRoutes.map(all, user);
        WatchRoutes.map(user);
    }
}

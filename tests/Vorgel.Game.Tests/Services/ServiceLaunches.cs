using Vorgel.Game.Tests.Title;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Services;

/// <summary>
/// One installation launched several times: a shared data folder, each launch at its own time on the manual
/// calendar, with the language suggestion and the home tutorial already behind the player.
/// </summary>
internal sealed class ServiceLaunches : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 20, 9, 0, 0, DateTimeKind.Utc);

    public readonly string dataDir = Directory.CreateTempSubdirectory("vorgel-services-").FullName;

    public TitleHost launch(TimeSpan after, TimeSpan? localOffset = null, GameLaunchOptions? options = null,
        Engine.Net.IHttpTransport? http = null, Action<TitleHost>? before = null)
    {
        var title = new TitleHost(dataDir, http: http, utcStart: Start + after, localOffset: localOffset, options: options);
        title.setInt("is_shown_select_lang", 1);
        title.setInt("home_tut_index", 3);
        before?.Invoke(title);
        return title.start();
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}

using Microsoft.Playwright;

namespace Vorgel.Server.Browser.Tests;

/// <summary>
/// Debian's chromium, started headless once for the suite (VORGEL_CHROMIUM names another binary). Playwright
/// downloads no browser of its own. Without the binary the suite's tests report themselves skipped.
/// </summary>
public sealed class Chromium : IAsyncLifetime
{
    public const string VARIABLE = "VORGEL_CHROMIUM";

    public static string executable => Environment.GetEnvironmentVariable(VARIABLE) is { Length: > 0 } p ? p : "/usr/bin/chromium";

    public static bool present => File.Exists(executable);

    public const string MISSING = "chromium is not installed (apt-get install chromium, or set VORGEL_CHROMIUM)";

    private IPlaywright? _playwright;

    public IBrowser browser { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        if (!present) return;
        _playwright = await Playwright.CreateAsync();
        browser = await _playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = executable,
            Headless = true,
            // The sandbox needs user namespaces, which containers and root runs lack.
            Args = ["--no-sandbox", "--disable-dev-shm-usage"],
        });
    }

    public async Task DisposeAsync()
    {
        if (_playwright == null) return;
        await browser.DisposeAsync();
        _playwright.Dispose();
    }
}

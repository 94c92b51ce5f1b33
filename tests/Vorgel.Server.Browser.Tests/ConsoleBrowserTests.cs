/*
 * Works the operator console through a headless Chromium and checks both what the pages show and
 * what the server then holds. Each test first skips itself when the browser binary is absent, then
 * starts its own ConsoleWorld and gets a page from loggedIn. It finds controls by role and visible
 * name, and may confirm the effect past the page through world.server or world.read. The class
 * shares one Chromium through its fixture, while loggedIn opens a separate browser context per
 * call, so no login carries over.
 */
using Microsoft.Playwright;
using Vorgel.Server.Tests.Fixtures;
using static Microsoft.Playwright.Assertions;

namespace Vorgel.Server.Browser.Tests;

/// <summary>An operator at the console in a real browser, on a server with a small world in it.</summary>
public sealed class ConsoleBrowserTests(Chromium chromium) : IClassFixture<Chromium>
{
    private static readonly ViewportSize Desktop = new() { Width = 1280, Height = 800 };
    /// <summary>
    /// loggedIn takes a width below 600 as a phone, so 390 turns on mobile and touch behaviour and
    /// 1280 does not.
    /// </summary>
    private static readonly ViewportSize Phone = new() { Width = 390, Height = 844 };

    /// <summary>Where the screenshots go: VORGEL_CONSOLE_SHOTS, else a folder beside the test binaries.</summary>
    private static string shots => Environment.GetEnvironmentVariable("VORGEL_CONSOLE_SHOTS") is { Length: > 0 } d
        ? d
        : Path.Combine(AppContext.BaseDirectory, "shots");

    /// <summary>
    /// Logs in through the real form and returns the page on the overview. Chromium must be
    /// present, or the fixture's browser is null. The context stays open unless the caller closes
    /// it.
    /// </summary>
    private async Task<IPage> loggedIn(ConsoleWorld world, ViewportSize size, string operatorName = "Ops Olga")
    {
        // Locale and time zone are fixed so that formatted dates and times do not depend on the
        // machine. BaseURL lets the tests open relative paths.
        var context = await chromium.browser.NewContextAsync(new BrowserNewContextOptions
        {
            BaseURL = world.baseUrl,
            ViewportSize = size,
            IsMobile = size.Width < 600,
            HasTouch = size.Width < 600,
            Locale = "en-GB",
            TimezoneId = "Europe/Berlin",
        });
        var page = await context.NewPageAsync();
        await page.GotoAsync("console/players");
        // Asking for an inner page without a login must lead to the login form. The pattern is
        // anchored at the end, so an address with a query string after it would fail.
        await Expect(page).ToHaveURLAsync(new System.Text.RegularExpressions.Regex("/console/login$"));
        await page.GetByLabel("Your name").FillAsync(operatorName);
        await page.GetByLabel("Operator key").FillAsync(ConsoleClient.Key);
        await page.GetByRole(AriaRole.Button, new() { Name = "Log in" }).ClickAsync();
        await Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Overview" })).ToBeVisibleAsync();
        return page;
    }

    [SkippableFact]
    public async Task An_operator_finds_a_player_bans_them_and_sees_the_ban_in_the_audit_list()
    {
        // Has to come before loggedIn: without the binary the fixture never launches a browser.
        Skip.IfNot(Chromium.present, Chromium.MISSING);
        await using var world = await ConsoleWorld.start();
        var page = await loggedIn(world, Desktop);

        await page.GetByRole(AriaRole.Link, new() { Name = "Players" }).ClickAsync();
        // The lower-case search text must still find Cheater Carl.
        await page.GetByRole(AriaRole.Searchbox).FillAsync("carl");
        await page.GetByRole(AriaRole.Button, new() { Name = "Search" }).ClickAsync();
        await page.GetByRole(AriaRole.Link, new() { Name = "Cheater Carl" }).ClickAsync();
        await Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Cheater Carl" })).ToBeVisibleAsync();

        // Playwright matches names by substring and ignores case unless told otherwise, so without
        // Exact this could also match Unban.
        await page.GetByRole(AriaRole.Button, new() { Name = "Ban", Exact = true }).ClickAsync();
        await Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("Banned.");
        await Expect(page.GetByRole(AriaRole.Button, new() { Name = "Unban" })).ToBeVisibleAsync();

        await page.GetByRole(AriaRole.Link, new() { Name = "Audit" }).ClickAsync();
        // The ban just made is expected in the top row, with the operator's name, the action and
        // the player's id.
        var row = page.Locator("table.audit tbody tr").First;
        await Expect(row).ToContainTextAsync("Ops Olga");
        await Expect(row).ToContainTextAsync("ban");
        await Expect(row).ToContainTextAsync(world.carl.userId);

        // The ban must also hold at the game's own login, and the refusal must give the ban as its
        // reason.
        var login = await world.server.post("login/1", ("username", "Cheater Carl"), ("user_pass", "secret-pass"));
        Assert.Equal("refused: " + Accounts.AccountService.BANNED, login.outcome());
    }

    [SkippableFact]
    public async Task An_operator_closes_the_running_week_only_after_confirming_it()
    {
        Skip.IfNot(Chromium.present, Chromium.MISSING);
        await using var world = await ConsoleWorld.start();
        var page = await loggedIn(world, Desktop);
        // Taken from the server's clock, not the test machine's, and kept so that later checks
        // compare against the same week.
        int week = Battles.WeekCalendar.idOf(world.server.time.GetUtcNow());

        await page.GetByRole(AriaRole.Link, new() { Name = "Weeks" }).ClickAsync();
        var close = page.GetByRole(AriaRole.Button, new() { Name = "Close the running week now" });
        await close.ClickAsync();
        // The browser holds the form back until the box is ticked.
        await Expect(page.GetByRole(AriaRole.Status)).ToHaveCountAsync(0);
        // A missing status message alone would not prove that nothing happened, so the store is
        // asked as well.
        Assert.NotEqual(week, await world.read(s => Battles.WeekStore.lastClosedWeek(s)));

        await page.GetByRole(AriaRole.Checkbox).CheckAsync();
        // The same button as before; only the ticked box makes the difference.
        await close.ClickAsync();
        await Expect(page.GetByRole(AriaRole.Status)).ToContainTextAsync("The week is closed");
        // The closed week must head the list, with its id and Cheater Carl in the same row.
        var newest = page.Locator("tbody tr").First;
        await Expect(newest).ToContainTextAsync(week.ToString(System.Globalization.CultureInfo.InvariantCulture));
        await Expect(newest).ToContainTextAsync("Cheater Carl");
        Assert.Equal(week, await world.read(s => Battles.WeekStore.lastClosedWeek(s)));
    }

    [SkippableFact]
    public async Task An_operator_opens_a_flagged_upload_and_its_chart()
    {
        Skip.IfNot(Chromium.present, Chromium.MISSING);
        await using var world = await ConsoleWorld.start();
        var page = await loggedIn(world, Desktop);

        await page.GetByRole(AriaRole.Link, new() { Name = "Flagged uploads" }).ClickAsync();
        // Narrowed to the row containing this word, so the Open link clicked below belongs to that
        // upload and not to another row.
        var mismatch = page.Locator("tbody tr", new() { HasText = "mismatch" });
        await Expect(mismatch).ToContainTextAsync("2,700");
        await mismatch.GetByRole(AriaRole.Link, new() { Name = "Open" }).ClickAsync();

        var chart = page.GetByRole(AriaRole.Img, new() { Name = "Dollars over time: claimed against re-played" });
        await Expect(chart).ToBeVisibleAsync();
        // Each line must be drawn exactly once.
        await Expect(chart.Locator("polyline.claimed")).ToHaveCountAsync(1);
        await Expect(chart.Locator("polyline.replayed")).ToHaveCountAsync(1);
        // The claimed line climbs to the top of the chart; the re-played one stays low.
        var box = await chart.BoundingBoxAsync();
        var claimed = await chart.Locator("polyline.claimed").BoundingBoxAsync();
        var replayed = await chart.Locator("polyline.replayed").BoundingBoxAsync();
        Assert.True(claimed!.Height > 3 * replayed!.Height, $"claimed {claimed.Height} px high, re-played {replayed.Height} px");
        // The claimed line must also span over half the chart's width, so a short steep stub does
        // not pass.
        Assert.True(claimed.Width > box!.Width / 2);
    }

    [SkippableFact]
    public async Task Every_page_fits_a_desktop_and_a_phone_screen()
    {
        Skip.IfNot(Chromium.present, Chromium.MISSING);
        await using var world = await ConsoleWorld.start();
        // Picks an existing upload by its lowest id, which both the path and the expected heading
        // below need.
        long flagged = await world.read(s => s.scalar<long>("SELECT MIN(id) FROM flagged_uploads"));
        // Something in the audit list and one banned player to show.
        using (var earlier = new ConsoleClient(world.server))
        {
            // A second operator works over plain HTTP, without the browser, to leave a rename and
            // a ban behind.
            await earlier.loggedIn("Ops Omar");
            await earlier.get("console/players/" + world.dave.userId);
            await earlier.post($"console/players/{world.dave.userId}/rename", ("name", "Digger David"));
            // Carl is banned but not renamed, so his page is still expected under the heading
            // Cheater Carl.
            await earlier.post($"console/players/{world.carl.userId}/ban");
        }
        // The name goes into the screenshot's file name, the path is opened, and the heading
        // proves that the right page came.
        var pages = new (string name, string path, string heading)[]
        {
            ("overview", "console", "Overview"),
            ("players", "console/players?q=er", "Players"),
            ("player", "console/players/" + world.carl.userId, "Cheater Carl"),
            ("flagged", "console/flagged", "Flagged uploads"),
            ("flagged-upload", "console/flagged/" + flagged, "Flagged upload " + flagged),
            ("weeks", "console/weeks", "Weeks"),
            ("audit", "console/audit", "Audit"),
        };
        Directory.CreateDirectory(shots);
        foreach (var (size, label) in new[] { (Desktop, "1280x800"), (Phone, "390x844") })
        {
            // Logs in once per size, because the viewport is set when the context is created.
            var page = await loggedIn(world, size);
            foreach (var (name, path, heading) in pages)
            {
                await page.GotoAsync(path);
                // Checked before measuring, so that a wrong page which happens to fit cannot pass.
                // Level 1 leaves out lower headings with the same text.
                await Expect(page.GetByRole(AriaRole.Heading, new() { Name = heading, Level = 1 })).ToBeVisibleAsync();
                // Times got their local time beside them, so the script ran.
                if (await page.Locator("time").CountAsync() > 0) await Expect(page.Locator("time .local").First).ToBeVisibleAsync();
                // Content wider than the window makes scrollWidth the larger: 1300 px in a 1280 px
                // window gives false.
                bool fits = await page.EvaluateAsync<bool>("() => document.documentElement.scrollWidth <= window.innerWidth");
                Assert.True(fits, $"{name} at {label} is wider than the screen");
                // Comes after the width check, so a page that fails it leaves no new picture.
                // FullPage includes what lies below the viewport.
                await page.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(shots, $"{name}-{label}.png"), FullPage = true });
            }
            await page.GotoAsync("console");
            // Logging out must lead back to the login page, which gets its picture here because
            // the list above holds only pages behind the login.
            await page.GetByRole(AriaRole.Button, new() { Name = "Log out" }).ClickAsync();
            await Expect(page.GetByRole(AriaRole.Heading, new() { Name = "Log in" })).ToBeVisibleAsync();
            await page.ScreenshotAsync(new PageScreenshotOptions { Path = Path.Combine(shots, $"login-{label}.png"), FullPage = true });
            // Closes this size's context with its page before the next size opens its own.
            await page.Context.CloseAsync();
        }
    }
}

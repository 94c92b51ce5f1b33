/*
 * Runs the game as a separate process with arguments that must make start-up fail, then checks the
 * exit code and what was written to stderr. The fault table pairs a description with the expected
 * code and a word the message must hold; ArgsFor turns the description into real arguments inside
 * the test, because the paths depend on the temporary folder of that instance. xUnit builds a new
 * instance for each case and disposes it afterwards, so cases share no files.
 */
namespace Vorgel.Desktop.Tests;

/// <summary>Start-up faults end with one clear line of the game's own and an exit code that tells them apart.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vorgel-start-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// An ordinary file used as a parent folder makes any path below it impossible to create,
    /// whatever rights the user has.
    /// </summary>
    private string AFile()
    {
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "not a folder");
        return file;
    }

    public static TheoryData<string, int, string> Faults => new()
    {
        { "data folder is a file", 6, "data" },
        { "data folder below a file", 6, "data" },
        { "screenshot below a file", 5, "screenshot" },
        { "after is not a number", 2, "--after" },
        { "after is endless", 2, "--after" },
        { "after is beyond an hour", 2, "--after" },
    };

    /// <summary>
    /// The arms must match the descriptions in Faults letter for letter; a row without an arm
    /// throws here, before a process is started.
    /// </summary>
    private string[] ArgsFor(string fault) => fault switch
    {
        "data folder is a file" => new[] { "--data-dir", AFile() },
        "data folder below a file" => new[] { "--data-dir", Path.Combine(AFile(), "saves") },
        "screenshot below a file" => new[] { "--data-dir", _dir, "--screenshot", Path.Combine(AFile(), "shot.png") },
        "after is not a number" => new[] { "--after", "NaN" },
        "after is endless" => new[] { "--after", "Infinity" },
        "after is beyond an hour" => new[] { "--after", "1e9" },
        _ => throw new ArgumentException(fault),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named_with_its_path_and_its_own_exit_code(string fault, int exitCode, string word)
    {
        string[] args = ArgsFor(fault);
        var (code, _, stderr) = GameProcess.Run(args, underXvfb: false);

        Assert.True(code == exitCode, $"{fault}: exit code {code}: {stderr}");
        Assert.Contains(word, stderr);
        Assert.DoesNotContain("   at ", stderr);
        Assert.DoesNotContain("Unhandled", stderr);
        // Outside code 2 the message must be one line holding the last argument, so the failing
        // path has to stay last in ArgsFor.
        if (exitCode != 2) Assert.Contains(args[^1], Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_display_that_cannot_be_opened_is_named_before_any_window_is_tried()
    {
        var (code, _, stderr) = GameProcess.Run(new[] { "--data-dir", _dir }, underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = ":4093", ["WAYLAND_DISPLAY"] = null });

        Assert.True(code == 3, $"exit code {code}: {stderr}");
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(":4093", line);
        Assert.DoesNotContain("GLFW", stderr);
    }
}

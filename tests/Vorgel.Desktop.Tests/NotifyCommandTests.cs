/*
 * Tests how the notification program is found and how its command line is built, without showing a
 * notice. NotifyCommand.Find is run against temporary folders, and NotifyCommand.For is checked by
 * the start information it returns.
 */
using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

/// <summary>The desktop notice: the program found on the PATH, and texts that stay texts.</summary>
public sealed class NotifyCommandTests
{
    [Fact]
    public void The_program_is_the_first_on_the_path_and_relative_folders_are_skipped()
    {
        var root = Directory.CreateTempSubdirectory("vorgel-notify-").FullName;
        try
        {
            string empty = Directory.CreateDirectory(Path.Combine(root, "empty")).FullName;
            string first = Directory.CreateDirectory(Path.Combine(root, "first")).FullName;
            string second = Directory.CreateDirectory(Path.Combine(root, "second")).FullName;
            // An empty file is enough, since Find is expected to go by the file's presence, not
            // its content.
            File.WriteAllText(Path.Combine(first, NotifyCommand.Program), "");
            File.WriteAllText(Path.Combine(second, NotifyCommand.Program), "");
            string sep = Path.PathSeparator.ToString();

            // The relative entry and the folder without the program are passed over, then the
            // earlier of the two matches wins.
            Assert.Equal(Path.Combine(first, NotifyCommand.Program), NotifyCommand.Find(string.Join(sep, "relative", empty, first, second)));
            Assert.Null(NotifyCommand.Find(empty));
            Assert.Null(NotifyCommand.Find(""));
            Assert.Null(NotifyCommand.Find(null));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("+10 Rubies FREE!", "Wow! PLAY NOW!", "+10 Rubies FREE!", "Wow! PLAY NOW!")]
    [InlineData("--help", "$(rm -rf ~); `id`", "--help", "$(rm -rf ~); `id`")]
    [InlineData("a\u0007b", "line\nnext\r", "ab", "line\nnext")]
    public void The_texts_go_as_arguments_after_the_end_of_options_without_a_shell(string title, string message, string shownTitle, string shownMessage)
    {
        var start = NotifyCommand.For("/usr/bin/notify-send", "Vorgel", title, message);
        Assert.False(start.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", start.FileName);
        // The double dash ends the options, so a title such as --help is shown as text. The bell
        // character and carriage return are dropped, while a line break in the message stays.
        Assert.Equal(["--app-name=Vorgel", "--", shownTitle, shownMessage], start.ArgumentList);
        // Process.Start refuses start information that fills both Arguments and ArgumentList.
        Assert.Equal("", start.Arguments);
    }
}

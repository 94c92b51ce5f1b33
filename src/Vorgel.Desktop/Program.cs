/*
 * Parses the command line, then exits with 2 on an error, 0 after version or help, or the host's
 * result.
 */
using Vorgel.Desktop.Hosting;

ParentConsole.Attach();

var (options, error) = DesktopOptions.Parse(args);
if (error != null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
// Tested before help, so version wins when both are set.
if (options.version)
{
    Console.WriteLine($"Vorgel {Vorgel.Game.State.Store.GameVersion.text}");
    return 0;
}
if (options.help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
Vorgel.Desktop.Rendering.NativeHeap.KeepThresholds();
return new DesktopHost(options).Run();

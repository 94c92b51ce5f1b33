using System.Globalization;

namespace Vorgel.ServerLoad;

/// <summary>CPU seconds of processes, read from /proc (Linux only; null elsewhere).</summary>
public static class ProcessCpu
{
    /// <summary>User + system CPU seconds of one process so far.</summary>
    public static double? seconds(int pid)
    {
        string stat = $"/proc/{pid}/stat";
        if (!File.Exists(stat)) return null;
        try
        {
            // Fields after the command name, which is in parentheses and may hold spaces.
            var text = File.ReadAllText(stat);
            var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException)
        {
            return null; // the process ended between the check and the read
        }
    }

    /// <summary>A process and every child of it (PostgreSQL's backends are the postmaster's children).</summary>
    public static double treeSeconds(int parent)
    {
        double total = seconds(parent) ?? 0;
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            if (parentOf(pid) == parent) total += seconds(pid) ?? 0;
        }
        return total;
    }

    private static int? parentOf(int pid)
    {
        try
        {
            var text = File.ReadAllText($"/proc/{pid}/stat");
            var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return null;
        }
    }
}

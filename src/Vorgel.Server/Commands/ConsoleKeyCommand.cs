using Vorgel.Server.Operator;

namespace Vorgel.Server.Commands;

/// <summary>
/// `console-key`: makes a new operator key and prints it with its hash. The hash goes into the settings
/// (ConsoleKeyHash); the key is shown this once and stored nowhere.
/// </summary>
public static class ConsoleKeyCommand
{
    public static int run(TextWriter output)
    {
        string key = OperatorKey.generate();
        output.WriteLine("Operator key (give it to whoever runs the console; it is shown only now):");
        output.WriteLine("  " + key);
        output.WriteLine("Its hash, for the settings (appsettings.json \"Server\": { \"ConsoleKeyHash\": ... },");
        output.WriteLine("Server__ConsoleKeyHash in the environment, or --Server:ConsoleKeyHash=...):");
        output.WriteLine("  " + OperatorKey.hash(key));
        return 0;
    }
}

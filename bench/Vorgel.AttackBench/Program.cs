using System.Diagnostics;
using System.Globalization;
using Vorgel.AttackBench;

// Replays the attacks the server must hold against, on a running server that trusts this machine as its proxy
// (--Server:TrustedProxies:0=127.0.0.1), so each simulated client can have an address of its own.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Vorgel.AttackBench URL lockout|login-flood|log-flood");
    return 2;
}
var client = new AttackClient(new Uri(args[0].EndsWith('/') ? args[0] : args[0] + "/"));
string tag = DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)[^7..];
switch (args[1])
{
    case "lockout":
        await Scenarios.lockout(client, tag);
        break;
    case "login-flood":
        await Scenarios.loginFlood(client, tag);
        break;
    case "log-flood":
        await Scenarios.logFlood(client);
        break;
    default:
        Console.Error.WriteLine("unknown scenario " + args[1]);
        return 2;
}
return 0;

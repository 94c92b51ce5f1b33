/*
 * Dispatches the command line to one verb of the level tool: the first argument picks a handler
 * from a table, and the handler's return value becomes the process exit code.
 */
using Vorgel.Levels;

// Verbs of the level tool; each takes the remaining arguments and returns the exit code.
var verbs = new Dictionary<string, Func<string[], int>>
{
    ["generate"] = GenerateCommand.run,
    ["check"] = Vorgel.Levels.Checking.CheckCommand.run,
    ["ghosts"] = Vorgel.Levels.Ghosts.GhostsCommand.run,
};

// The length test has to come first, since args[0] throws on an empty array. The lookup is
// case-sensitive, so "Check" gets the usage text and exit code 2.
if (args.Length == 0 || !verbs.TryGetValue(args[0], out var verb))
{
    Console.Error.WriteLine("usage: Vorgel.Levels <verb> [options]");
    Console.Error.WriteLine("verbs:");
    Console.Error.WriteLine("  generate [--out DIR]   write classic/1..250 and challenge/1..100 layouts (default DIR: src/Vorgel.Game/Resources)");
    Console.Error.WriteLine("  check [--mode classic|challenge] [--from N] [--to N] [--jobs N]");
    Console.Error.WriteLine("                         the bot plays each level; prints earnings against the target and how many are winnable,");
    Console.Error.WriteLine("                         and rates each level by how many handicapped runs (battles on a Challenge stage) reach its target");
    Console.Error.WriteLine("  ghosts [--out FILE]    record the handicapped bot's battles of every Challenge stage as the server's ghost");
    Console.Error.WriteLine("                         opponents (default FILE: src/Vorgel.Server/Data/ghosts.tsv)");
    return 2;
}
// With the verb alone, the handler gets an empty array, not null.
return verb(args[1..]);

// Writes bursts into a file store until killed: burst k sets every key to a value made from k, then flushes
// and prints k. A reader of the file must therefore find all keys from one and the same burst.
using Vorgel.Engine.Storage;
using Vorgel.StoreKiller;

if (args.Length < 3) { Console.Error.WriteLine("usage: <folder> <keys per kind> <max bursts>"); return 2; }
string folder = args[0];
int keys = int.Parse(args[1]);
int maxBursts = int.Parse(args[2]);

var store = new JsonFileKeyValueStore(folder, new StandardErrorLog());
int start = store.GetInt(BurstKeys.Int(0), 0) + 1;
string padding = BurstKeys.StringPadding;
for (int k = start; k < start + maxBursts; k++)
{
    for (int i = 0; i < keys; i++)
    {
        store.SetInt(BurstKeys.Int(i), k);
        store.SetFloat(BurstKeys.Float(i), BurstKeys.FloatFor(k));
        store.SetString(BurstKeys.String(i), padding + k);
    }
    store.Flush();
    Console.Out.WriteLine(k);
    Console.Out.Flush();
}
return 0;

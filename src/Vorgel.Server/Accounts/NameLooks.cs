using System.Data.Common;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Computes the look of accounts that were made without one (before it was kept, and the ghost opponents). Of
/// two older accounts that look alike the first keeps its look and the other none: both keep their names.
/// </summary>
public static class NameLooks
{
    private const int BATCH = 500;

    /// <summary>Returns how many accounts got their look.</summary>
    public static async Task<int> backfill(Database db)
    {
        int done = 0;
        var skipped = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            var batch = (await db.read(s => s.withoutLook(BATCH + skipped.Count))).Where(a => !skipped.Contains(a.userId)).ToList();
            if (batch.Count == 0) return done;
            foreach (var (userId, username) in batch)
            {
                string look = AccountNames.look(username);
                try
                {
                    bool set = await db.write(async s =>
                    {
                        if (await s.lookTaken(look)) return false;
                        await s.setLook(userId, look);
                        return true;
                    });
                    if (set) done++;
                    else skipped.Add(userId);
                }
                catch (DbException)
                {
                    // Another instance gave the look to a twin first.
                    skipped.Add(userId);
                }
            }
        }
    }
}

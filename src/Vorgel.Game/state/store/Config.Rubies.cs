using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static int getRuby() => StoredKeys.rubyTotal.read();

    /// <summary>The ruby balance, for screens that show it.</summary>
    public static Observed<int> rubies => RubiesSlot.value;
    private static readonly RuntimeSlot<Observed<int>> RubiesSlot = new(() => new(getRuby));

    /// <summary>Sets the balance exactly (a server restore may set any value).</summary>
    public static void setRuby(int num)
    {
        StoredKeys.rubyTotal.write(num);
        raiseUploadFlag();
        rubies.notify();
    }

    public static void addRuby(int num) => setRuby(getRuby() + num);

    /// <summary>
    /// Spends <paramref name="num"/> rubies when the balance covers them; otherwise changes nothing and returns false.
    /// The upload flag goes up either way, and a running stage hears of every attempt.
    /// </summary>
    public static bool removeRuby(int num)
    {
        int balance = getRuby();
        bool paid = balance - num >= 0;
        if (paid) StoredKeys.rubyTotal.write(balance - num);
        raiseUploadFlag();
        if (paid) rubies.notify();
        onRubySpendRecord?.Invoke();
        onRubySpendShow?.Invoke(getRuby());
        return paid;
    }

    /// <summary>Rubies paid for a lost Classic run: the number of the level it ended on.</summary>
    public static int getRubyFromMaxLevel() => getCurrentLevel();
}

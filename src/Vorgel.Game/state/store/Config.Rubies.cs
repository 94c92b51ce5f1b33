namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static int getRuby() => StoredKeys.rubyTotal.read();

    /// <summary>Sets the balance exactly (a server restore may set any value).</summary>
    public static void setRuby(int num)
    {
        StoredKeys.rubyTotal.write(num);
        raiseUploadFlag();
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
        onRubySpendRecord?.Invoke();
        onRubySpendShow?.Invoke(getRuby());
        return paid;
    }

    /// <summary>Rubies paid for a lost Classic run: the number of the level it ended on.</summary>
    public static int getRubyFromMaxLevel() => getCurrentLevel();
}

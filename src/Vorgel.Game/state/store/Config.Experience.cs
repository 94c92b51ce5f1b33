using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    /// <summary>Experience points; never below 0, so a battle lost at no experience costs nothing.</summary>
    public static int exp
    {
        get => StoredKeys.voExp.read();
        set
        {
            StoredKeys.voExp.write(Math.Max(0, value));
            experience.notify();
        }
    }

    /// <summary>The experience points, for screens that show the level.</summary>
    public static Observed<int> experience => ExperienceSlot.value;
    private static readonly RuntimeSlot<Observed<int>> ExperienceSlot = new(() => new(() => exp));

    /// <summary>Level n begins at 4 × n² points: the integer part of 0.5 × √exp, in 32-bit floating point.</summary>
    public static int levelExp => exp < 1 ? 0 : (int)(0.5f * MathF.Sqrt(exp));

    /// <summary>Experience points at which the next level begins.</summary>
    public static int calculateNextLevel()
    {
        int next = 2 * levelExp + 2;
        return next * next;
    }
}

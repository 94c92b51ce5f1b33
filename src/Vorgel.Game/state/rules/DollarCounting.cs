namespace Vorgel.Game.State.Rules;

/// <summary>The dollar counter's climb: how many dollars each of its steps adds.</summary>
public static class DollarCounting
{
    /// <summary>The range split into <paramref name="numberOfSteps"/> whole steps, but 1 when that is below 2.</summary>
    public static int increment(int fromDollar, int toDollar, float numberOfSteps)
    {
        int step = (int)MathF.Floor((toDollar - fromDollar) / numberOfSteps);
        return step < 2 ? 1 : step;
    }
}

namespace Vorgel.Server.Tests.Fixtures;

public static class Also
{
    /// <summary>Runs <paramref name="change"/> on the value and hands the value on, for changes inside an expression.</summary>
    public static T also<T>(this T value, Action<T> change)
    {
        change(value);
        return value;
    }
}

/*
 * Gives the current runtime's screen size as ints, dropping any fraction.
 */
namespace Vorgel.Engine;

public static class Screen
{
    public static int width => (int)GameRuntime.Current.screenSize.X;
    public static int height => (int)GameRuntime.Current.screenSize.Y;
}

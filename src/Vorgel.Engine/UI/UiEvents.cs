namespace Vorgel.Engine.UI;

/// <summary>Calls widget handlers so that a throwing handler is reported, not carried into the UI loop.</summary>
internal static class UiEvents
{
    public static void Raise(Component source, Action? handler, string what)
    {
        if (handler == null) return;
        Guard(source, what, () => handler());
    }

    public static void Raise<T>(Component source, Action<T>? handler, T value, string what)
    {
        if (handler == null) return;
        Guard(source, what, () => handler(value));
    }

    private static void Guard(Component source, string what, Action call)
    {
        var rt = source.gameObjectOrNull?.runtime;
        if (rt == null) { call(); return; }
        try { call(); }
        catch (Exception e) { rt.ReportError(e, $"{source.GetType().Name}.{what} on '{source.gameObjectOrNull?.name}'"); }
    }
}

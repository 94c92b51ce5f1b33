namespace Vorgel.Desktop.Input;

/// <summary>Primary-button events read from the window system itself, beside the window library's once-a-frame state.</summary>
internal interface IButtonEventSource : IDisposable
{
    /// <summary>Hands every press and release that arrived since the last call to <paramref name="tracker"/>.</summary>
    void Drain(PrimaryButtonTracker tracker);
}

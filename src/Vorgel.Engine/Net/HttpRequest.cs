using Vorgel.Engine.Scheduling;

namespace Vorgel.Engine.Net;

/// <summary>
/// A form POST or a plain GET. A routine yields it and resumes when <see cref="isDone"/>;
/// then either <see cref="error"/> is set or <see cref="text"/> holds the body. Never throws.
/// </summary>
public sealed class HttpRequest : IYieldInstruction
{
    public HttpRequest(string url, IReadOnlyDictionary<string, string>? form = null)
    {
        this.url = url;
        this.form = form;
    }

    public string url { get; }
    /// <summary>Form fields for a POST; null for a GET.</summary>
    public IReadOnlyDictionary<string, string>? form { get; }
    public bool isPost => form != null;

    public bool isDone { get; private set; }
    /// <summary>Transport or HTTP failure text, or null on success.</summary>
    public string? error { get; private set; }
    public string text { get; private set; } = "";
    public byte[] bytes { get; private set; } = Array.Empty<byte>();
    public int statusCode { get; private set; }

    public bool keepWaiting => !isDone;

    /// <summary>Transports call this on the main thread.</summary>
    public void Complete(int status, byte[] body, string? failure)
    {
        if (isDone) return;
        statusCode = status;
        bytes = body;
        text = System.Text.Encoding.UTF8.GetString(body);
        error = failure;
        isDone = true;
    }
}

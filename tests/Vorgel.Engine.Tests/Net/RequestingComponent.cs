using System.Collections;
using Vorgel.Engine.Net;

namespace Vorgel.Engine.Tests.Net;

/// <summary>Posts a form from a routine when it starts and keeps what the reply said.</summary>
public sealed class RequestingComponent : Component
{
    public string url = "http://game.test/api/login/1";
    public HttpRequest? request;
    public string? outcome;
    public int resumedOnFrame;

    protected internal override void Start() => StartCoroutine(Send());

    private IEnumerator Send()
    {
        request = Http.Post(url, new Dictionary<string, string> { ["username"] = "ann", ["user_pass"] = "pw" });
        yield return request;
        resumedOnFrame = Time.frameCount;
        outcome = request.error != null ? "error: " + request.error : request.text;
    }
}

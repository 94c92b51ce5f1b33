using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Notes every frame in which one of the watched keys went down.</summary>
internal sealed class KeyReader : Component
{
    private static readonly KeyCode[] Watched = { KeyCode.Space, KeyCode.Escape };

    public readonly List<(int frame, KeyCode key)> downs = new();

    protected internal override void Update()
    {
        foreach (var key in Watched)
            if (Input.GetKeyDown(key)) downs.Add((Time.frameCount, key));
    }
}

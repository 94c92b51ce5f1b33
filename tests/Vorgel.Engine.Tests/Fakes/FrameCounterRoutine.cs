/*
 * Starts one coroutine, either in Start or in the first Update, and notes the frame numbers of its
 * start and of its three resumptions.
 */
using System.Collections;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Starts a routine from Start or from its first Update that notes the frame of every resumption.</summary>
internal sealed class FrameCounterRoutine : Component
{
    public FrameCounterRoutine(bool fromStart) => _fromStart = fromStart;

    private readonly bool _fromStart;
    private bool _begun;
    public int startedOnFrame = -1;
    public readonly List<int> resumedOnFrames = new();

    protected internal override void Start()
    {
        if (_fromStart) Begin();
    }

    protected internal override void Update()
    {
        // When Start has already begun the routine, _begun is set and this does nothing, so the
        // routine begins once.
        if (!_begun) Begin();
    }

    private void Begin()
    {
        _begun = true;
        startedOnFrame = Time.frameCount;
        StartCoroutine(EveryFrame());
    }

    private IEnumerator EveryFrame()
    {
        for (int i = 0; i < 3; i++)
        {
            // Yielding before noting keeps the starting frame out of the list.
            yield return null;
            resumedOnFrames.Add(Time.frameCount);
        }
    }
}

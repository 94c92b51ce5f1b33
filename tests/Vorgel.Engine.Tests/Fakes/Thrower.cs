/*
 * Fails on purpose at a place chosen by a string: a lifecycle callback, the repeating call Boom,
 * or a coroutine when the string is "routine". Start schedules the last two, since neither runs by
 * itself.
 */
using System.Collections;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Throws from the one callback named in <see cref="throwIn"/>, every time it runs.</summary>
internal sealed class Thrower : Component
{
    public Thrower(string throwIn) => this.throwIn = throwIn;

    public string throwIn { get; }
    public int updates;

    protected internal override void Awake() => ThrowIf(nameof(Awake));
    protected internal override void Start()
    {
        ThrowIf(nameof(Start));
        if (throwIn == nameof(Boom)) InvokeRepeating(nameof(Boom), 0.1f, 0.1f);
        if (throwIn == "routine") StartCoroutine(Failing());
    }

    protected internal override void Update()
    {
        // Counted before the throw, so a failing Update still shows up in the count.
        updates++;
        ThrowIf(nameof(Update));
    }

    protected internal override void LateUpdate() => ThrowIf(nameof(LateUpdate));

    public void Boom() => throw new InvalidOperationException("boom in Boom");

    private IEnumerator Failing()
    {
        // The yield moves the failure to a later resumption instead of the StartCoroutine call.
        yield return null;
        throw new InvalidOperationException("boom in routine");
    }

    private void ThrowIf(string callback)
    {
        if (throwIn == callback) throw new InvalidOperationException($"boom in {callback}");
    }
}

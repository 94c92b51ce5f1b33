using System.Collections;
using Vorgel.Engine.Scheduling;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Counts calls scheduled by name, routine wake-ups and frames.</summary>
internal sealed class Ticker : Component
{
    public int ticks;
    public int tocks;
    public int updates;
    /// <summary>"tick" and "tock" in the order the calls ran.</summary>
    public readonly List<string> calls = new();

    public void Tick()
    {
        ticks++;
        calls.Add("tick");
    }

    public void Tock()
    {
        tocks++;
        calls.Add("tock");
    }

    protected internal override void Update() => updates++;

    public IEnumerator TickAfter(float gameSeconds)
    {
        yield return new WaitForSeconds(gameSeconds);
        ticks++;
    }

    public IEnumerator TickAfterRealtime(float realSeconds)
    {
        yield return new WaitForSecondsRealtime(realSeconds);
        ticks++;
    }
}

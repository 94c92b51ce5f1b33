using System.Collections;
using Vorgel.Engine.Scheduling;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Counts calls scheduled by name, routine wake-ups and frames.</summary>
internal sealed class Ticker : Component
{
    public int ticks;
    public int tocks;
    public int updates;

    public void Tick() => ticks++;

    public void Tock() => tocks++;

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

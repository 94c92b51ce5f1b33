namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Methods a derived component inherits, overrides, hides or overloads, each noting which one ran.</summary>
internal class CallerBase : Component
{
    public readonly List<string> ran = new();
    public int updates;

    private void Secret() => ran.Add("base secret");

    protected virtual void Turn() => ran.Add("base turn");

    public void Shown() => ran.Add("base shown");

    protected internal override void Update() => updates++;
}

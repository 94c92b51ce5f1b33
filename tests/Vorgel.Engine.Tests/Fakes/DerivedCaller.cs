/*
 * Appends a label to the inherited ran list from an override, a hiding method and a private
 * method, while Counted returns the list's length.
 */
namespace Vorgel.Engine.Tests.Fakes;

internal sealed class DerivedCaller : CallerBase
{
    protected override void Turn() => ran.Add("derived turn");

    public new void Shown() => ran.Add("derived shown");

    private void Secret(int times) => ran.Add("derived secret x" + times);

    private int Counted() => ran.Count;
}

/*
 * Waits on a delegate, which is called afresh at each check.
 */
namespace Vorgel.Engine.Scheduling;

public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    public bool keepWaiting => !_condition();
}

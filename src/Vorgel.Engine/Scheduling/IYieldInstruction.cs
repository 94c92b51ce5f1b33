namespace Vorgel.Engine.Scheduling;

/// <summary>Something a routine can wait on; it resumes once <see cref="keepWaiting"/> turns false.</summary>
public interface IYieldInstruction
{
    bool keepWaiting { get; }
}

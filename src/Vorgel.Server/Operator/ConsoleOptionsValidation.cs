using Microsoft.Extensions.Options;

namespace Vorgel.Server.Operator;

/// <summary>Refuses a console key hash that is not one the console-key command makes, and limits out of range.</summary>
public sealed class ConsoleOptionsValidation : IValidateOptions<ConsoleOptions>
{
    public ValidateOptionsResult Validate(string? name, ConsoleOptions o)
    {
        var faults = new List<string>();
        if (o.enabled && !OperatorKey.isHash(o.ConsoleKeyHash!))
            faults.Add("ConsoleKeyHash is not a hash made by the console-key command");
        if (o.ConsoleSessionMinutes is < 1 or > 7 * 24 * 60) faults.Add("ConsoleSessionMinutes must be 1 to 10080");
        if (o.ConsoleRequestsPerMinute < 1 || o.ConsoleLoginsPerMinute < 1) faults.Add("console request and login limits must be at least 1");
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }
}

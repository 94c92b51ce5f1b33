using System.Collections.Concurrent;
using System.Diagnostics.Metrics;
using Vorgel.Server.Operations;

namespace Vorgel.Server.Operator;

/// <summary>
/// The battle uploads this instance refused since it started, by reason, for the overview: read from the
/// server's own refusal counter (the database keeps only the flagged ones). Another server in the same process
/// has its own meters and is not counted.
/// </summary>
public sealed class RefusedUploads : IDisposable
{
    private readonly MeterListener _listener = new();
    private readonly ConcurrentDictionary<string, long> _byReason = new();

    public RefusedUploads(IMeterFactory meters)
    {
        _listener.InstrumentPublished = (instrument, listener) =>
        {
            if (instrument.Meter.Scope == meters && instrument.Meter.Name == ServerMetrics.METER && instrument.Name == ServerMetrics.UPLOADS_REFUSED)
                listener.EnableMeasurementEvents(instrument);
        };
        _listener.SetMeasurementEventCallback<long>((_, value, tags, _) =>
        {
            string reason = "other";
            foreach (var tag in tags)
                if (tag.Key == "reason" && tag.Value is string r) reason = r;
            _byReason.AddOrUpdate(reason, value, (_, total) => total + value);
        });
        _listener.Start();
    }

    public long total => _byReason.Values.Sum();

    /// <summary>The reasons, most frequent first.</summary>
    public List<KeyValuePair<string, long>> byReason => [.. _byReason.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)];

    public void Dispose() => _listener.Dispose();
}

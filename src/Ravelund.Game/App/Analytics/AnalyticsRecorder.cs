namespace Ravelund.Game.App;

/// <summary>
/// Stands in for the analytics services. It keeps the latest calls in memory, where keys and tokens may be, and sends nothing.
/// </summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    const int Kept = 500;

    readonly Queue<RecordedCall> calls = new();

    public IReadOnlyCollection<RecordedCall> Calls => calls;

    public void Call(string service, string method, params object?[] arguments)
    {
        if (calls.Count == Kept)
            calls.Dequeue();
        calls.Enqueue(new(service, method, arguments));
    }

    public sealed record RecordedCall(string Service, string Method, IReadOnlyList<object?> Arguments);
}

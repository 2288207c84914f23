namespace Ravelund.Server;

/// <summary>
/// Tells of each failure in one line, with its trace only the first time that the same fault is met: a fault that every request
/// meets, such as a full disk, would otherwise bury the log under thousands of lines a second.
/// </summary>
sealed class Failures(Action<string> warn)
{
    const int MostFaultsRemembered = 256;

    readonly HashSet<string> traced = [];
    readonly Lock gate = new();

    /// <param name="what">What failed, as the start of a sentence.</param>
    public void Tell(string what, Exception failure)
    {
        var fault = $"{failure.GetType()} {failure.InnerException?.GetType()} {failure.StackTrace}";
        bool isNew;
        lock (gate)
            isNew = traced.Count < MostFaultsRemembered && traced.Add(fault);
        warn(isNew ? $"{what} failed: {failure}" : $"{what} failed: {failure.GetType().Name}: {failure.Message}");
    }
}

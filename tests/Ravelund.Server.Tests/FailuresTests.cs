/*
 * Checks that Failures writes one log entry for each exception told to it, and adds the stack
 * trace just the first time a fault appears.
 */
namespace Ravelund.Server.Tests;

public sealed class FailuresTests
{
    [Fact]
    public void Each_failure_is_one_line_and_each_fault_shows_its_trace_once()
    {
        List<string> log = [];
        var failures = new Failures(log.Add);
        for (var request = 0; request < 50; request++)
        {
            failures.Tell($"Request {request}", Caught(() => throw new IOException("The disk is full.")));
            failures.Tell("Housekeeping", Caught(() => throw new IOException("The disk is full.")));
        }

        Assert.Equal(100, log.Count);
        // Two throwing places give two traces, though the labels of the requests differ and the
        // messages are equal.
        Assert.Equal(2, log.Count(line => line.Contains(" at ", StringComparison.Ordinal)));
        Assert.All(log, line => Assert.Contains("failed: ", line, StringComparison.Ordinal));
        Assert.All(log, line => Assert.Contains("The disk is full.", line, StringComparison.Ordinal));
        Assert.Equal("Request 49 failed: IOException: The disk is full.", log[^2]);
    }

    static Exception Caught(Action fail)
    {
        try
        {
            fail();
        }
        catch (Exception failure)
        {
            return failure;
        }
        // Stands outside the try block; inside it, the catch would return this exception as the
        // expected one.
        throw new InvalidOperationException("It did not fail.");
    }
}

/*
 * Parses the arguments and runs the play command with the library's own exception handler switched
 * off, so that a StartupException reaches the catch and becomes a message and an exit code.
 */
using System.CommandLine;
using Ravelund.Desktop;
using Ravelund.Server;

try
{
    var parsed = PlayOptions.Command(Launcher.Play).Parse(args);
    if (parsed.Errors is [var error, ..])
        throw StartupException.Usage(error.Message);
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.IsUsage ? CommandLine.Refusal(exception.Message) : exception.Message);
    return exception.IsUsage ? CommandLine.UsageError : 1;
}

using System.CommandLine;
using Ravelund.Desktop;

try
{
    var parsed = PlayOptions.Command(Launcher.Play).Parse(args);
    if (parsed.Errors is [var error, ..])
        throw new StartupException(error.Message);
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

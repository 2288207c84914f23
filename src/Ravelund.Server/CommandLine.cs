using System.CommandLine;

namespace Ravelund.Server;

/// <summary>What <c>./serve</c> and <c>./play</c> share of their command lines, so that both refuse a bad one alike.</summary>
public static class CommandLine
{
    /// <summary>The exit status of a command line that was refused; a start that failed for another reason ends with 1.</summary>
    public const int UsageError = 2;

    /// <summary>How a refused command line is told: the reason, then where to look.</summary>
    public static string Refusal(string reason) => $"{reason} Try --help.";

    /// <summary>
    /// Refuses an empty folder, as an unset variable in a script gives: it would be the current folder, wherever that happens to be.
    /// </summary>
    public static Option<string> NamingAFolder(this Option<string> option)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var folder }] && folder.Trim().Length == 0)
                result.AddError($"{option.Name} needs the path of a folder.");
        });
        return option;
    }

    /// <summary>A port option, which takes <paramref name="lowest"/> to 65535 and says so in words when given anything else.</summary>
    /// <param name="lowest">0 where the option lets the system pick a free port, 1 where another program must know the port.</param>
    public static Option<int> Port(string name, string description, int standard, int lowest = 0) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => standard,
        CustomParser = result =>
        {
            if (!ushort.TryParse(result.Tokens[0].Value, out var number) || number < lowest)
                result.AddError($"{name} takes a number from {lowest} to {ushort.MaxValue}.");
            return number;
        },
    };
}

using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace SoccerCup.CommandLine;

/// <summary>
/// The rules the game's and the simulator's command lines share: every token is an option or its
/// value, a repeated option takes its last value, and a refused line is told by its first error.
/// </summary>
public static class CommandLineSyntax
{
    // The usage is laid out the same whatever the console's width.
    private const int UsageWidth = 80;

    /// <summary>No response files, no bundled short options.</summary>
    public static ParserConfiguration Configuration { get; } = new()
    {
        EnablePosixBundling = false,
        ResponseFileTokenReplacer = null,
    };

    /// <summary>Why the line is refused, or null when it parsed.</summary>
    public static string? FirstError(ParseResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.UnmatchedTokens.Count > 0)
        {
            return $"unknown option '{result.UnmatchedTokens[0]}'";
        }
        // A bracketed first word is a directive to the parser; these command lines have none.
        if (result.Tokens.FirstOrDefault(t => t.Type == TokenType.Directive) is { } directive)
        {
            return $"unknown option '{directive.Value}'";
        }
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    /// <summary>A switch: present or not, it takes no value.</summary>
    public static Option<bool> Switch(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option that takes the next word as its value, refused when it is missing, blank or not
    /// what <paramref name="read"/> accepts (it returns null then); given twice, the last one counts.
    /// A missing value is told as "<paramref name="name"/> needs <paramref name="missing"/>".
    /// </summary>
    public static Option<T> Valued<T>(string name, string helpName, string description, Func<string, T> read, string expected, string missing = "a value")
    {
        ArgumentNullException.ThrowIfNull(read);
        return new Option<T>(name)
        {
            HelpName = helpName,
            Description = description,
            // Any number of occurrences, one word each, so that a repeated option is not an error.
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result =>
            {
                string? text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : null;
                if (string.IsNullOrWhiteSpace(text))
                {
                    result.AddError($"{name} needs {missing}");
                    return default!;
                }
                if (read(text) is { } value)
                {
                    return value;
                }
                result.AddError($"{name} needs {expected}, not '{text}'");
                return default!;
            },
        };
    }

    /// <summary>The usage the command's options make, as <c>--help</c> prints it.</summary>
    public static string Usage(Command command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var output = new StringWriter();
        command.SetAction(new HelpAction { MaxWidth = UsageWidth }.Invoke);
        command.Parse(Array.Empty<string>(), Configuration).Invoke(new InvocationConfiguration { Output = output });
        return output.ToString().TrimEnd();
    }
}

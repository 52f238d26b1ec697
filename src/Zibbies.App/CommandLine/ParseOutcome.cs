namespace Zibbies.App.CommandLine;

/// <summary>Either the options or a one-line reason the arguments were refused.</summary>
internal sealed record ParseOutcome(CommandLineOptions? Options, string? Error)
{
    public static ParseOutcome Ok(CommandLineOptions options) => new(options, null);

    public static ParseOutcome Fail(string error) => new(null, error);
}

namespace Zibbies.App.Composition;

/// <summary>How to start this very game again (for the launcher entry and the reminder timer), as an argument list.</summary>
internal static class LaunchCommand
{
    public static IReadOnlyList<string> ForThisGame(string? dataDir, string? content, params string[] extra)
    {
        var command = new List<string>();
        var process = Environment.ProcessPath ?? "Zibbies";
        command.Add(process);
        // Run through the dotnet host (dotnet Zibbies.dll), the program itself is the first argument.
        if (Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) command.Add(typeof(LaunchCommand).Assembly.Location);
        if (dataDir != null) command.AddRange(["--data-dir", Path.GetFullPath(dataDir)]);
        if (content != null) command.AddRange(["--content", Path.GetFullPath(content)]);
        command.AddRange(extra);
        return command;
    }
}

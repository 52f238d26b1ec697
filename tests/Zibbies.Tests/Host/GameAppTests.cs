using Zibbies.App.CommandLine;
using Zibbies.App.Composition;

namespace Zibbies.Tests.Host;

/// <summary>Launch mistakes are caught before any window opens, with the "bad arguments" exit code.</summary>
public class GameAppTests
{
    [Theory]
    [InlineData("Nowhere", null)]
    [InlineData(null, "/no/such/content/folder")]
    public void Unknown_scenes_and_missing_content_folders_exit_with_code_2(string? scene, string? content)
    {
        var exitCode = GameApp.Run(new CommandLineOptions { Scene = scene, Content = content, DataDir = Path.GetTempPath() });

        Assert.Equal(GameApp.ExitBadArguments, exitCode);
    }
}

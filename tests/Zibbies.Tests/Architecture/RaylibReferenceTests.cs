using System.Reflection;

namespace Zibbies.Tests.Architecture;

/// <summary>Only the window host may talk to Raylib: everything else must run (and be tested) without a window.</summary>
public class RaylibReferenceTests
{
    private const string HostAssembly = "Zibbies.Host.Raylib";

    [Fact]
    public void Only_the_window_host_references_Raylib()
    {
        var files = Directory.GetFiles(AppContext.BaseDirectory, "Zibbies*.dll");
        var referencing = files
            .Select(Assembly.LoadFrom)
            .Where(a => a.GetReferencedAssemblies().Any(r => r.Name == "Raylib-cs"))
            .Select(a => a.GetName().Name)
            .ToList();

        Assert.True(files.Length >= 5, "the test output should hold every Zibbies assembly");
        Assert.Equal([HostAssembly], referencing);
    }
}

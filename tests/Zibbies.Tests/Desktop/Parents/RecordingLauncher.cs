namespace Zibbies.Tests.Desktop.Parents;

/// <summary>A stand-in for xdg-open: a script that writes how many arguments it got and each one on its own line.</summary>
internal sealed class RecordingLauncher : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-open-").FullName;

    public RecordingLauncher()
    {
        Program = Path.Combine(folder, "fake-open");
        File.WriteAllText(Program, "#!/bin/sh\n{ echo \"$#\"; for a in \"$@\"; do printf '%s\\n' \"$a\"; done; } >> \"" + Record + "\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Program { get; }

    public string Record => Path.Combine(folder, "record.txt");

    public string Folder => folder;

    /// <summary>The lines written so far, once the script has run.</summary>
    public string[] WaitForLines(int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(Record))
            {
                var lines = File.ReadAllLines(Record);
                if (lines.Length >= count) return lines;
            }
            Thread.Sleep(10);
        }
        return File.Exists(Record) ? File.ReadAllLines(Record) : [];
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

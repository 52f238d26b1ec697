/*
 * Parses the arguments and turns them into one run of the program, whose result becomes the exit
 * code. The first matching option wins, so help given together with a content check prints only
 * the usage text.
 */
using Zibbies.App.CommandLine;
using Zibbies.App.Composition;

namespace Zibbies.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var outcome = CommandLineParser.Parse(args);
        if (outcome.Options is not { } options)
        {
            Console.Error.WriteLine("Zibbies: " + outcome.Error);
            return GameApp.ExitBadArguments;
        }
        if (options.Help)
        {
            Console.Out.Write(HelpText.Usage());
            return GameApp.ExitOk;
        }
        if (options.Version)
        {
            Console.Out.WriteLine(HelpText.Version);
            return GameApp.ExitOk;
        }
        if (options.CheckContent) return ContentCheck.Run(options);
        if (options.Remind) return ReminderRun.Run(options);
        return GameApp.Run(options);
    }
}

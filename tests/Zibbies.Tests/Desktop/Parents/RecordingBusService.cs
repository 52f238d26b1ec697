using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>
/// A stand-in desktop service on the private bus: records each call's member and string arguments, answers
/// Notify with an id and anything else with an empty reply.
/// </summary>
internal sealed class RecordingBusService(string path) : IPathMethodHandler
{
    public string Path => path;

    public bool HandlesChildPaths => false;

    public ConcurrentQueue<(string Member, string[] Strings)> Calls { get; } = new();

    public TaskCompletionSource<(string Member, string[] Strings)> FirstCall { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var member = request.MemberAsString ?? "";
        var reader = request.GetBodyReader();
        string[] strings = member switch
        {
            "Notify" => ReadNotify(ref reader),
            "ShowItems" => [.. reader.ReadArrayOfString(), reader.ReadString()],
            _ => [],
        };
        Calls.Enqueue((member, strings));
        FirstCall.TrySetResult((member, strings));
        if (member == "Notify")
        {
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(42);
            context.Reply(writer.CreateMessage());
        }
        else
        {
            using var writer = context.CreateReplyWriter(null);
            context.Reply(writer.CreateMessage());
        }
        return ValueTask.CompletedTask;
    }

    // Application name, replaced id, icon, title, body; the actions, hints and time-out are not needed.
    private static string[] ReadNotify(ref Reader reader)
    {
        var application = reader.ReadString();
        reader.ReadUInt32();
        var icon = reader.ReadString();
        var title = reader.ReadString();
        var body = reader.ReadString();
        return [application, icon, title, body];
    }
}

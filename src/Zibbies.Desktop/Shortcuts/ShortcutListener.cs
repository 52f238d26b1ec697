using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Desktop.Shortcuts;

/// <summary>
/// Listens on the shortcut socket and queues the known ids it receives for the main loop. Anything else (unknown
/// ids, long or slow messages) is dropped without an answer.
/// </summary>
public sealed class ShortcutListener : IDisposable
{
    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(2);
    public const int MaxQueued = 8;

    private readonly ConcurrentQueue<string> received = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Socket socket;
    private readonly Task loop;

    private ShortcutListener(string path, Socket socket)
    {
        Path = path;
        this.socket = socket;
        loop = Task.Run(AcceptLoop);
    }

    public string Path { get; }

    /// <summary>Starts listening; null (with a warning) when another game already listens or the folder cannot be used.</summary>
    public static ShortcutListener? TryStart(string path)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (File.Exists(path))
            {
                if (ShortcutSender.TrySend(path, null)) return null;
                File.Delete(path); // left behind by a game that did not close
            }
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            socket.Listen(4);
            return new ShortcutListener(path, socket);
        }
        catch (Exception exception) when (exception is SocketException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("Shortcuts cannot reach this game: " + exception.Message);
            return null;
        }
    }

    public bool TryTake(out string identifier) => received.TryDequeue(out identifier!);

    /// <summary>Queues an id that came another way (the launch of this very game).</summary>
    public void Deliver(string identifier)
    {
        if (ShortcutSocket.KnownIds.Contains(identifier) && received.Count < MaxQueued) received.Enqueue(identifier);
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await socket.AcceptAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = ReadOne(client);
        }
    }

    private async Task ReadOne(Socket client)
    {
        using (client)
        {
            var buffer = new byte[ShortcutSocket.MaxMessageBytes + 1];
            var length = 0;
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            limit.CancelAfter(ReadLimit);
            try
            {
                // The whole message, up to the sender's end: one id and at most one line end, nothing more.
                while (length < buffer.Length)
                {
                    var read = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, limit.Token).ConfigureAwait(false);
                    if (read == 0) break;
                    length += read;
                }
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            if (length == 0 || length > ShortcutSocket.MaxMessageBytes) return;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (text.EndsWith('\n')) text = text[..^1];
            Deliver(text);
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        socket.Dispose();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(1));
            File.Delete(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or AggregateException)
        {
        }
    }
}

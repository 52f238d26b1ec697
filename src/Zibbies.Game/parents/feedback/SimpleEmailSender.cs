using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Parents.Feedback;

/// <summary>
/// Sends the feedback mail through the makers' account. The settings come from the deployment, never from the
/// source. A send never hangs the form: each step with the server is limited (<see cref="StepTimeout"/>), the
/// whole send too (<see cref="TotalTimeout"/>), and the callback always runs, on the main loop.
/// </summary>
public static class SimpleEmailSender
{
    public const int SubmissionPort = 587;

    public static string SMTPClient { get => State.Host; set => State.Host = value ?? ""; }

    public static string UserName { get => State.UserName; set => State.UserName = value ?? ""; }

    public static string UserPass { get => State.Password; set => State.Password = value ?? ""; }

    /// <summary>The submission port; only tests against a local server choose another.</summary>
    public static int Port { get => State.Port; set => State.Port = value; }

    public static TimeSpan StepTimeout { get => State.StepTimeout; set => State.StepTimeout = value; }

    public static TimeSpan TotalTimeout { get => State.TotalTimeout; set => State.TotalTimeout = value; }

    public static void Send(string to, string subject, string body, string replyTo, Action<object, MailSendResult> callback)
    {
        var sending = SendAsync(to, subject, body, replyTo);
        Deliver(sending, callback);
    }

    /// <summary>The same send, answered as a task that never faults.</summary>
    public static Task<MailSendResult> SendAsync(string to, string subject, string body, string replyTo)
    {
        var state = State;
        try
        {
            if (state.Host.Length == 0 || state.UserName.Length == 0) throw new InvalidOperationException("No mail server or account is configured.");
            var account = new EmailAccount(state.Host, state.Port, state.UserName, state.Password, state.StepTimeout);
            var mail = new FeedbackMail(state.UserName, to, replyTo, subject, body);
            var transport = PlatformServices.Current.EmailSender;
            var sending = SendWithinLimit(transport, mail, account, state.TotalTimeout);
            Log.Info("SimpleEmail: Sending Email.");
            return sending;
        }
        catch (Exception exception)
        {
            Log.Warning("SimpleEmail: " + exception.Message);
            return Task.FromResult(new MailSendResult(exception, true));
        }
    }

    private static async Task<MailSendResult> SendWithinLimit(IEmailSender transport, FeedbackMail mail, EmailAccount account, TimeSpan total)
    {
        using var limit = new CancellationTokenSource(total);
        // The transport runs off the main loop; a transport that ignores the cancellation still loses the race below.
        var send = Task.Run(() => transport.SendAsync(mail, account, limit.Token), CancellationToken.None);
        var deadline = Task.Delay(total + TimeSpan.FromSeconds(1), CancellationToken.None);
        try
        {
            var first = await Task.WhenAny(send, deadline).ConfigureAwait(false);
            if (first != send) return new MailSendResult(new TimeoutException($"The mail server did not finish within {total.TotalSeconds:0} s."), false);
            await send.ConfigureAwait(false);
            return MailSendResult.Success;
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return new MailSendResult(new TimeoutException($"The mail server did not finish within {total.TotalSeconds:0} s."), false);
        }
        catch (Exception exception)
        {
            return new MailSendResult(exception, false);
        }
    }

    // Continues on the main loop's context, so the form is only ever touched there.
    private static async void Deliver(Task<MailSendResult> sending, Action<object, MailSendResult> callback)
    {
        MailSendResult result;
        try
        {
            result = await sending;
        }
        catch (Exception exception)
        {
            result = new MailSendResult(exception, false);
        }
        try
        {
            callback(typeof(SimpleEmailSender), result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "SimpleEmail: completion");
        }
    }

    private static SenderState State
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var state = registry.Get<SenderState>();
            if (state != null) return state;
            state = new SenderState();
            registry.Set(state);
            return state;
        }
    }

    // Kept per runtime, so tests running side by side never share a mail account.
    private sealed class SenderState
    {
        public string Host = "";
        public string UserName = "";
        public string Password = "";
        public int Port = SubmissionPort;
        public TimeSpan StepTimeout = TimeSpan.FromSeconds(10);
        public TimeSpan TotalTimeout = TimeSpan.FromSeconds(30);
    }
}

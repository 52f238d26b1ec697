using System.Net;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Zibbies.Game.Parents.Feedback;

namespace Zibbies.Desktop.Mail;

/// <summary>
/// Sends the feedback mail over SMTP submission with STARTTLS required and the server's certificate checked.
/// Only a server on this machine (a test server or a local relay) may be spoken to without encryption. Every
/// header is built by MimeKit from parsed addresses, so nothing the parent types can add a header.
/// </summary>
public sealed class MailKitEmailSender : IEmailSender
{
    public async Task SendAsync(FeedbackMail mail, EmailAccount account, CancellationToken token)
    {
        var message = Compose(mail);
        using var client = new SmtpClient { Timeout = (int)account.StepTimeout.TotalMilliseconds };
        var loopback = IsLoopback(account.Host);
        await client.ConnectAsync(account.Host, account.Port, loopback ? SecureSocketOptions.StartTlsWhenAvailable : SecureSocketOptions.StartTls, token).ConfigureAwait(false);
        if (!loopback || (client.Capabilities.HasFlag(SmtpCapabilities.Authentication) && account.Password.Length > 0))
        {
            await client.AuthenticateAsync(account.UserName, account.Password, token).ConfigureAwait(false);
        }
        await client.SendAsync(message, token).ConfigureAwait(false);
        await client.DisconnectAsync(true, token).ConfigureAwait(false);
    }

    public static MimeMessage Compose(FeedbackMail mail)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(mail.From));
        message.To.Add(MailboxAddress.Parse(mail.To));
        message.ReplyTo.Add(MailboxAddress.Parse(mail.ReplyTo));
        message.Subject = mail.Subject;
        message.Body = new TextPart("plain") { Text = mail.Body };
        return message;
    }

    public static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
}

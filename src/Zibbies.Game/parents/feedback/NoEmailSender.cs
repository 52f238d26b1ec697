namespace Zibbies.Game.Parents.Feedback;

/// <summary>Where the device has no way to send mail.</summary>
public sealed class NoEmailSender : IEmailSender
{
    public Task SendAsync(FeedbackMail mail, EmailAccount account, CancellationToken token) =>
        Task.FromException(new InvalidOperationException("This device cannot send mail."));
}

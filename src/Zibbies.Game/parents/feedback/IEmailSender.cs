namespace Zibbies.Game.Parents.Feedback;

/// <summary>Sends one plain-text mail through the makers' mail account.</summary>
public interface IEmailSender
{
    /// <summary>Completes when the server has taken the mail; throws when it did not.</summary>
    Task SendAsync(FeedbackMail mail, EmailAccount account, CancellationToken token);
}

namespace Zibbies.Game.Parents.Feedback;

/// <summary>One plain-text mail: the account's own address sends it, the parent's address is where answers go.</summary>
public sealed record FeedbackMail(string From, string To, string ReplyTo, string Subject, string Body);

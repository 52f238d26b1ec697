namespace Zibbies.Game.Parents.Feedback;

/// <summary>The makers' mail host, feedback address and password as the deployment gives them.</summary>
public sealed record MailDeployment(string Host, string FeedbackAddress, string Password)
{
    public static readonly MailDeployment None = new("", "", "");

    public bool IsConfigured => Host.Length > 0 && FeedbackAddress.Length > 0;

    public override string ToString() => IsConfigured ? $"{FeedbackAddress} at {Host}" : "no mail account";
}

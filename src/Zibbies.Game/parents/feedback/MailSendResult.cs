namespace Zibbies.Game.Parents.Feedback;

/// <summary>How a send ended: no error means the server took the mail.</summary>
public sealed record MailSendResult(Exception? Error, bool Cancelled)
{
    public static readonly MailSendResult Success = new(null, false);

    public bool Succeeded => Error == null && !Cancelled;

    public override string ToString() => Succeeded ? "sent" : Cancelled && Error == null ? "cancelled" : "failed: " + Error?.Message;
}

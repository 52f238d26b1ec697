namespace Zibbies.Game.Parents.Feedback;

/// <summary>
/// The mail server and the account the feedback goes out through. The password is never part of any text this
/// record prints.
/// </summary>
public sealed record EmailAccount(string Host, int Port, string UserName, string Password, TimeSpan StepTimeout)
{
    public override string ToString() => $"{UserName} at {Host}:{Port}";
}

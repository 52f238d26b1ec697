namespace Zibbies.Game.Parents.Review;

/// <summary>Opens a web page in the user's browser. Pages are only ever shown: nothing is downloaded or run.</summary>
public interface IWebPageOpener
{
    void Open(Uri page);
}

namespace Zibbies.Game.Data.Catalogue;

/// <summary>One part's own checks of the content folder (a mini-game's pictures, clips and counts), run by <see cref="ContentLint"/>.</summary>
public interface IContentCheck
{
    void Check(ContentLint lint);
}

namespace Zibbies.Game.Data.Catalogue;

/// <summary>What the content lint found: errors to fix, and notes (games that are not built yet).</summary>
public sealed record ContentLintReport(IReadOnlyList<string> Errors, IReadOnlyList<string> Notes)
{
    public bool IsClean => Errors.Count == 0;
}

using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>One hole of the word: it shows its letter faintly and takes one tile of that letter, then no more.</summary>
public sealed class SpellingHole : Component
{
    public const string HoleTag = "LetterHole";

    public TextRenderer? letterText;
    public bool filled;

    public string Letter => letterText?.Text ?? "";

    public void SetLetter(string letter)
    {
        if (letterText != null) letterText.Text = letter;
        filled = false;
    }
}

namespace Zibbies.AudioTool.Music;

/// <summary>One piece of the game's music.</summary>
public interface ISong
{
    /// <summary>File name without extension, e.g. "menu".</summary>
    string Id { get; }

    /// <summary>True for background themes that repeat seamlessly; false for one-off pieces such as the intro.</summary>
    bool Loops { get; }

    Score Compose();
}

using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>The size words the game says when an animal lands in its basket, so the child hears which size it was.</summary>
public static class CompareSizesVoice
{
    public static readonly string[] Keys = ["CompareSizes.small", "CompareSizes.medium", "CompareSizes.big"];

    public static AudioClip? SizeWord(CompareSize size) => LocalizedClip.Voice(Keys[(int)size]).Load();
}

using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>
/// A found pair is read out as "three plus four is seven": the words between the numbers must be spoken in every
/// language (the numbers themselves are checked with the rest of the spoken numbers).
/// </summary>
public sealed class MathMemoryVoice : IContentCheck
{
    public static readonly string[] Words = ["plus", "is"];

    public void Check(ContentLint lint) => lint.RequireSpokenKeys(CatalogueLoader.VoiceTable, Words);
}

using System.Globalization;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// What the locks need: enough distinct sticks for a lock, a slot for every stick's number, the spoken numbers
/// (a picked stick says its number), the framed key and the sounds.
/// </summary>
public sealed class NumberSticksContent(IReadOnlyList<StickTemplate> sticks, IReadOnlyList<int> slots) : IContentCheck
{
    public const int SticksPerLock = 5;

    public NumberSticksContent()
        : this(StickTemplates.Sticks, StickTemplates.Slots)
    {
    }

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = NumberSticksScene.Name;
        if (sticks.Count < SticksPerLock) lint.ReportError(source, $"the scene '{scene}' draws {SticksPerLock} different sticks per lock, but only {sticks.Count} are made");
        for (var k = 0; k < slots.Count; k++)
        {
            if (slots[k] != k + 1) lint.ReportError(source, $"slot {k + 1} of the scene '{scene}' carries the number {slots[k]}");
        }
        foreach (var stick in sticks)
        {
            if (stick.Number < 1 || stick.Number > slots.Count) lint.ReportError(source, $"the stick {stick.Number} of the scene '{scene}' has no slot");
        }
        lint.RequireSpokenKeys(CatalogueLoader.NumbersTable, sticks.Select(s => s.Number.ToString(CultureInfo.InvariantCulture)).Distinct());
        lint.RequirePicture(source, $"the framed key of the scene '{scene}'", NumberSticksRoom.KeyPicturePath);
        foreach (var sound in NumberSticksScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
    }
}

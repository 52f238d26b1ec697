/*
 * Searches the live scene for two kinds of memory card and offers them as plain Clickables, so a
 * scripted play can handle both games alike.
 */
using Zibbies.Engine;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.App.Developer;

/// <summary>The showcase's view of the table: which cards lie face down, and which two show the same thing.</summary>
internal static class ShowcaseCards
{
    public static List<Clickable> FaceDown()
    {
        var result = new List<Clickable>();
        foreach (var card in GameObject.FindAll<MemoryCard>())
        {
            // A card counts only if it is face down, can be pressed and already belongs to a
            // level.
            if (card.IsFaceDown && card.interactable && card.memoryLevel != null) result.Add(card);
        }
        foreach (var card in GameObject.FindAll<MathMemoryCard>())
        {
            if (card.IsFaceDown && card.interactable && card.memoryLevel != null) result.Add(card);
        }
        return result;
    }

    /// <summary>
    /// Cards of different kinds never match. A card compared with itself does, so pass two
    /// different cards when looking for a pair.
    /// </summary>
    public static bool SameFace(Clickable a, Clickable b) => (a, b) switch
    {
        (MemoryCard first, MemoryCard second) => first.Picture == second.Picture,
        (MathMemoryCard first, MathMemoryCard second) => first.Value == second.Value,
        _ => false,
    };
}

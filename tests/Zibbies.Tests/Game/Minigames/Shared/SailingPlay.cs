using Zibbies.Engine;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Tests.Game.Minigames.Shared;

/// <summary>What both sailing games share in a headless play-through: word after word to the game's finish.</summary>
internal static class SailingPlay
{
    /// <summary>Plays every level with <paramref name="collectWord"/> and returns the names shown on the reveal cards.</summary>
    public static List<string> PlayToTheEnd(WordGameRun run, SailingGame game, Action collectWord)
    {
        var card = GameObject.FindFirst<ShowObjectCanvas>()!;
        var shown = new List<string>();
        for (var round = 0; round < game.gameLevels.Length; round++)
        {
            var index = game.levelIndex;
            collectWord();
            run.RunUntil(() => card.IsShown, "the reveal card never came");
            shown.Add(card.ObjectName!.Text);
            run.RunUntil(() => run.Finished.Count > 0 || game.levelIndex != index, "the next word never came");
        }
        run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        return shown;
    }
}

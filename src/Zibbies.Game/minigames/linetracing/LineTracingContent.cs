using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// What the rocket trip needs from the content: Earth and enough other planets for the longest trip (none twice),
/// the rocket's picture and its sounds. The planets' pictures, names and clips are checked with the catalogue.
/// </summary>
public sealed class LineTracingContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var planets = lint.Items.Where(i => i.Kind == "Planet").Select(i => i.Id).ToList();
        if (!planets.Contains(LineTracingController.EarthName)) lint.ReportError(LineTracingScene.Name, "the last line flies to Earth, but the catalogue has no planet 'Earth'");
        var others = planets.Count(p => p != LineTracingController.EarthName);
        if (others < LineTracingController.MostLevels - 1)
        {
            lint.ReportError(LineTracingScene.Name, $"a trip flies to up to {LineTracingController.MostLevels - 1} planets before Earth, none twice, but the catalogue has {others}");
        }
        lint.RequirePicture(LineTracingScene.Name, "the rocket", LineTracingScene.RocketPath);
        lint.RequireClip(LineTracingScene.Name, "the rocket's engine", LineTracingScene.RocketSoundPath);
        lint.RequireClip(LineTracingScene.Name, "the end of a line", LineTracingScene.LevelSoundPath);
        lint.RequireClip(LineTracingScene.Name, "the end of the trip", LineTracingScene.FinishSoundPath);
    }
}

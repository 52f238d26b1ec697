/*
 * Covers the rules behind the counting game without playing it: how many levels a child gets,
 * where the animals of a group stand, and which task numbers are allowed. Tasks come from JSON;
 * parsing accepts any number and marks whether it has an animal group, while the content check
 * reports the unusable ones as errors. The last test therefore writes a small content folder to
 * disk and runs the check on it.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.AnimalCounting;

namespace Zibbies.Tests.Game.Minigames.AnimalCounting;

public sealed class AnimalCountingRulesTests
{
    /// <summary>
    /// Age 3 without a badge gives three levels; one more year or one badge level gives four, and
    /// age 8 with badge 4 gets no more than that. Having only three animals lowers the result to 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 20, 3)]
    [InlineData(4, 0, 20, 4)]
    [InlineData(3, 1, 20, 4)]
    [InlineData(8, 4, 20, 4)]
    [InlineData(8, 0, 3, 3)]
    [InlineData(5, 2, 9, 4)]
    public void Age_and_numbers_badge_give_the_levels_within_the_animals_there_are(int age, int badge, int animals, int levels)
    {
        Assert.Equal(levels, AnimalCountingDifficulty.Levels(AnimalCountingDifficulty.Measure(age, badge), animals));
    }

    [Fact]
    public void Every_group_holds_one_place_more_than_the_one_before_all_inside_the_field()
    {
        for (var number = 1; number <= AnimalCountingGroups.Count; number++)
        {
            var places = AnimalCountingGroups.Places(number);
            // Half a place is added to each coordinate, so the whole animal has to fit in the
            // field and not just its centre.
            var half = AnimalCountingGroups.PlaceSize(number) / 2f;
            Assert.Equal(number, places.Count);
            Assert.All(places, p => Assert.True(MathF.Abs(p.X) + half <= AnimalCountingGroups.AreaSize.X / 2f + 1e-3f && MathF.Abs(p.Y) + half <= AnimalCountingGroups.AreaSize.Y / 2f + 1e-3f));
        }
        // Ties the two limits together: raising LargestNumber without adding a group would leave a
        // number with no animals.
        Assert.Equal(AnimalCountingTaskData.LargestNumber, AnimalCountingGroups.Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(-1, false)]
    public void Only_numbers_one_to_nine_have_an_animal_group(int number, bool playable)
    {
        // In this raw string only doubled braces insert a value; single ones are plain JSON.
        var tasks = AnimalCountingTaskList.Parse($$"""{ "tasks": [ { "number": {{number}} } ] }""");
        Assert.Equal(playable, tasks.Single().HasGroup);
        // The figure is produced for unplayable numbers too, such as "10" or "-1".
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), tasks.Single().Figure);
    }

    [Fact]
    public void The_content_check_rejects_a_task_number_without_an_animal_group()
    {
        // The random part keeps parallel test runs out of each other's folder.
        var root = Path.Combine(Path.GetTempPath(), "zibbies-counting-lint-" + Guid.NewGuid().ToString("N"), "content");
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "tracing"));
            File.WriteAllText(Path.Combine(root, AnimalCountingTaskList.FilePath), """{ "tasks": [ { "number": 0 }, { "number": 10 }, { "number": 3 } ] }""");
            // Only this module's checks are passed in. The assertions look for single messages, so
            // other complaints about the nearly empty folder do not matter.
            var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, new AnimalCountingModule().ContentChecks).Errors;

            Assert.Contains(errors, e => e.Contains("task number 0 is outside 1–9", StringComparison.Ordinal));
            Assert.Contains(errors, e => e.Contains("task number 10 is outside 1–9", StringComparison.Ordinal));
            Assert.DoesNotContain(errors, e => e.Contains("task number 3 is outside", StringComparison.Ordinal));
        }
        finally
        {
            // Removes the parent, which is the uniquely named folder, along with the content
            // folder inside it.
            Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);
        }
    }
}

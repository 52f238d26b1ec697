/*
 * Checks what happens when a spoken line is asked for with no clip behind it, and that a known
 * name passes without complaint. The rig collects warnings, and its fake catalogue holds just
 * "Cat", so a request for "Unicorn" finds nothing either by name or by sprite.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

public class WarningTests
{
    [Theory]
    [InlineData("no clip", "Clip called on PlayVoiceShotQueued is null")]
    [InlineData("name", "Sound for !Unicorn! not found.")]
    [InlineData("sprite", "Sound for sprite !Unicorn! not found.")]
    public void A_line_without_a_clip_logs_its_warning_once_and_plays_nothing(string request, string warning)
    {
        using var rig = new AudioRig();
        rig.Catalogue.Names["Cat"] = AudioRig.Line("Cat", 0.2f, 0.3f);
        // The lookup goes by the sprite's name, so a single white pixel is enough of a picture.
        var unicorn = new Sprite("Unicorn", Texture.FromPixels("unicorn", 1, 1, [255, 255, 255, 255]));

        switch (request)
        {
            case "no clip": rig.Manager.PlayVoiceShotQueued(null, 1f); break;
            case "name": rig.Manager.PlayAnyDatabaseSound("Unicorn"); break;
            default: rig.Manager.PlayAnyDatabaseSound(unicorn); break;
        }
        rig.Host.RunSeconds(0.5f);

        // Comparing the whole list also fails on a repeated warning, which the half second of
        // frames before it would bring out.
        Assert.Equal([warning], rig.Warnings);
        Assert.Equal(0, rig.Manager.QueuedVoiceClips);
        Assert.Empty(Listening.Sounds(rig.Left));
    }

    [Fact]
    public void A_catalogue_name_with_a_clip_is_queued_without_a_warning()
    {
        using var rig = new AudioRig();
        rig.Catalogue.Names["Cat"] = AudioRig.Line("Cat", 0.2f, 0.3f);

        rig.Manager.PlayAnyDatabaseSound("Cat");
        rig.Host.RunSeconds(0.5f);

        Assert.Empty(rig.Warnings);
        // The level 0.3 is the one given to "Cat", so it was that line that played.
        Assert.Equal([0.3f], Listening.Sounds(rig.Left).Select(r => r.Value));
    }
}

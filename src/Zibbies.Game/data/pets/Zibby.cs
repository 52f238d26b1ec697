using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Pets;

/// <summary>
/// One pet species: its look and voice for three evolution stages, and its state (stage reached, experience in the
/// stage, ownership, the stage shown and its own eight badges). The state values it is created with are only a
/// start: at run time the pets are reset or loaded from the profile.
/// </summary>
public sealed partial class Zibby
{
    public string zibbyID = "";
    public Level currentLevel;
    public Sprite? cardBackgroundSprite;
    public bool isCompletelyLeveled;
    public bool isCollected;
    public Level selectedLevel;

    /// <summary>Builders of the pet as an in-game companion at each stage, under the given parent.</summary>
    public Func<Transform, GameObject>? levelOne;
    public Func<Transform, GameObject>? levelTwo;
    public Func<Transform, GameObject>? levelThree;

    // Each stage has its own name; they are texts of the "pets" tables so a language switch shows at once.
    public LocalizedString levelOneName = new();
    public LocalizedString levelTwoName = new();
    public LocalizedString levelThreeName = new();

    public RigDefinition? levelOneSkeleton;
    public RigDefinition? levelTwoSkeleton;
    public RigDefinition? levelThreeSkeleton;

    public LocalizedAudioClip levelOneClip = new();
    public LocalizedAudioClip levelTwoClip = new();
    public LocalizedAudioClip levelThreeClip = new();

    public float progress;
    public List<Badge> badges = [];
    public ObjectDatabase? objectDatabase;
    public Sprite? selectBackgroundImage;
    public Sprite? evolutionOneSprite;
    public Sprite? evolutionTwoSprite;
    public Sprite? evolutionThreeSprite;
    public LocalizedString favoriteThingsLocalizedString = new();

    public string ZibbyID => zibbyID;

    public string ZibbyName => NameOf(currentLevel).GetLocalizedString();

    public string SelectedZibbyName => NameOf(selectedLevel).GetLocalizedString();

    public AudioClip? CurrentNameClip => ClipOf(currentLevel).Load();

    public AudioClip? SelectedNameClip => ClipOf(selectedLevel).Load();

    public string FavoriteThings => favoriteThingsLocalizedString.GetLocalizedString();

    public Level CurrentLevel => currentLevel;

    public Level SelectedLevel => selectedLevel;

    public float Progress => progress;

    public bool IsCompletelyLeveled => isCompletelyLeveled;

    public bool IsCollected => isCollected;

    public List<Badge> Badges => badges;

    public Sprite? SelectBackgroundImage => selectBackgroundImage;

    public Sprite? CardBackgroundSprite => cardBackgroundSprite;

    /// <summary>The companion builder of the stage reached; nothing for a stage value outside One to Three.</summary>
    public Func<Transform, GameObject>? GetZibby() => currentLevel switch
    {
        Level.One => levelOne,
        Level.Two => levelTwo,
        Level.Three => levelThree,
        _ => null,
    };

    public RigDefinition? GetZibbySkeletonData() => GetZibbySkeletonData(currentLevel);

    public RigDefinition? GetZibbySkeletonData(Level level) => level switch
    {
        Level.One => levelOneSkeleton,
        Level.Two => levelTwoSkeleton,
        Level.Three => levelThreeSkeleton,
        _ => null,
    };

    public Sprite? GetZibbyEvolutionSprite(Level level) => level switch
    {
        Level.One => evolutionOneSprite,
        Level.Two => evolutionTwoSprite,
        Level.Three => evolutionThreeSprite,
        _ => null,
    };

    public Sprite? GetCurrentZibbyEvolutionSprite() => GetZibbyEvolutionSprite(selectedLevel);

    /// <summary>Shows a stage the pet has already reached; a stage not reached yet is refused silently.</summary>
    public void ChangeLevel(Level level)
    {
        if (currentLevel >= level) selectedLevel = level;
    }

    public void Collect() => isCollected = true;

    public void UnCollect() => isCollected = false;

    // Names and clips: Two and Three have their own, anything else falls back to the first stage.
    private LocalizedString NameOf(Level level) => level switch
    {
        Level.Two => levelTwoName,
        Level.Three => levelThreeName,
        _ => levelOneName,
    };

    private LocalizedAudioClip ClipOf(Level level) => level switch
    {
        Level.Two => levelTwoClip,
        Level.Three => levelThreeClip,
        _ => levelOneClip,
    };

    public override string ToString() => zibbyID;
}

using System.Numerics;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// The bottle-sorting game: three shelves of bottles one after another, sized by the child's age and Logic badge,
/// the stream that shows while a bottle pours, the sounds of lifting, pouring and a refused pour.
/// </summary>
public sealed class FillingBottlesController : Zibbies.Game.Framework.Game.ProgressionGameController
{
    public const float StreamWidth = 0.45f;

    /// <summary>No bottle is moving: only then does a tap lift or pour. One game's own, not shared between games.</summary>
    public bool tweenFinished = true;

    /// <summary>Liquid colours by digit; index 0 (an empty layer) is never drawn.</summary>
    public Color[] allColors = [];
    public FillingBottlesBottle? selectedBottle;
    public LineRenderer? flowObject;
    public ParticleSystem? levelConfetti;
    public int difficulty;
    public AudioClip? liftSound;
    public AudioClip? putDownSound;
    public AudioClip? pourSound;
    public AudioClip? refusedSound;
    public AudioClip? solvedSound;

    public override void AdjustDifficulty()
    {
        var logic = playerData?.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        difficulty = FillingBottlesDifficulty.FromAgeAndBadge(playerData?.PlayerAge ?? PlayerData.YoungestAge, logic);
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        FlowDisplay(false, Vector3.Zero, Vector3.Zero, BottleLayers.Empty);
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public Color ColourOf(char digit)
    {
        var index = digit - '0';
        return index > 0 && index < allColors.Length ? allColors[index] : Color.White;
    }

    /// <summary>The stream between the neck of the pouring bottle and the surface it lands on.</summary>
    public void FlowDisplay(bool show, Vector3 start, Vector3 end, char colour)
    {
        if (flowObject == null) return;
        var stream = flowObject;
        if (show)
        {
            stream.Color = ColourOf(colour);
            stream.SetPositions([start with { Z = 0f }, new Vector3(start.X, end.Y, 0f)]);
            stream.Visible = true;
        }
        Tween.To(() => stream.Width, w => stream.Width = w, show ? StreamWidth : 0f, 0.2f)
            .AttachTo(stream)
            .OnComplete(() => stream.Visible = stream.Width > 0.01f);
    }

    public void PlayLiftSound() => AudioManager?.PlaySfxShot(liftSound, 0.8f);

    public void PlayPutDownSound() => AudioManager?.PlaySfxShot(putDownSound, 0.6f);

    public void PlayPourSound() => AudioManager?.PlaySfxShot(pourSound, 0.7f);

    /// <summary>Soft on purpose: a refused pour is a nudge, not a telling-off.</summary>
    public void PlayRefusedSound() => AudioManager?.PlaySfxShot(refusedSound, 0.45f);

    public void PlaySolvedSound() => AudioManager?.PlaySfxShot(solvedSound, 1f);

    public void PlayLevelConfetti(Vector3 at)
    {
        if (levelConfetti == null) return;
        levelConfetti.Transform.Position = at with { Z = levelConfetti.Transform.Position.Z };
        levelConfetti.Play();
    }
}

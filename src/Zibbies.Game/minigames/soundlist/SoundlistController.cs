using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>
/// The travelling ship: it carries the note buttons from stop to stop, shaking and streaming speed lines as it
/// goes. Older children and children with higher Music and Logic badges travel to more stops.
/// </summary>
public sealed class SoundlistController : ProgressionGameController
{
    public const int FewestLevels = 3;
    public const int MostLevels = 5;
    public const float RepeatPushSeconds = 0.25f;

    public ParticleSystem? speedLinesParticles;
    public float shakeLength = 2f;
    public float shakeStrength = 1f;
    public int vibrato = 10;
    public float randomness = 90f;
    public Transform? repeatButtonPushedTransform;
    public RepeatButton? repeatButton;
    public AudioClip? note1Sound;
    public AudioClip? note2Sound;
    public AudioClip? note3Sound;
    public AudioClip? travellingSound;
    public AudioClip? wrongNoteSound;
    public AudioClip? melodyDoneSound;
    public SoundlistLevel? currentLevel;
    public Vector3 repeatSoundButtonStartPosition;

    /// <summary>What the ship's shake moves: the hull with everything on board.</summary>
    public Transform? ship;

    public static int LevelsFor(int age, int musicLevel, int logicLevel) => Math.Max(FewestLevels, Math.Min(MostLevels, age + musicLevel + logicLevel));

    public override void AdjustDifficulty()
    {
        var profile = playerData;
        var age = profile?.PlayerAge ?? PlayerData.YoungestAge;
        var music = profile?.Badges.Find(b => b.BadgeType == BadgeType.Music)?.Level ?? 0;
        var logic = profile?.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        maxLevelNumber = LevelsFor(age, music, logic);
    }

    public override void ConfigureController()
    {
        EnableRepeatButton(false);
        if (repeatButton != null) repeatSoundButtonStartPosition = repeatButton.Transform.LocalPosition;
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (currentLevel == null || currentLevel.IsDestroyed) return default;
        return await currentLevel.GetTutorialInstruction(token);
    }

    public void EnableRepeatButton(bool on) => repeatButton?.SetEnabled(on);

    /// <summary>Plays the melody again from its first note; the child starts over.</summary>
    public void RepeatSound()
    {
        if (repeatButton == null || currentLevel == null) return;
        // The note buttons close at once too: a note tapped while the button goes down would be cut off.
        currentLevel.SetButtons(false);
        currentLevel.canShowTutorial = false;
        var button = repeatButton.Transform;
        var pushed = repeatButtonPushedTransform?.LocalPosition ?? repeatSoundButtonStartPosition;
        var level = currentLevel;
        Runtime.Current.Tweens.Kill(button);
        button.TweenLocalPosition(pushed, RepeatPushSeconds).AttachTo(button).OnComplete(() =>
        {
            if (!level.IsDestroyed) level.StartGameTurn();
            button.TweenLocalPosition(repeatSoundButtonStartPosition, RepeatPushSeconds).AttachTo(button);
        });
    }

    public void PlaySpeedlines()
    {
        speedLinesParticles?.Play();
        var shaken = ship ?? Transform;
        Runtime.Current.Tweens.Kill(shaken, complete: true);
        shaken.ShakePosition(new Vector3(shakeStrength, shakeStrength, 0f), shakeLength, vibrato, randomness, snapping: false, fadeOut: true);
        shaken.ShakeRotation(new Vector3(0f, 0f, shakeStrength), shakeLength, vibrato, randomness, fadeOut: true);
        if (travellingSound != null) AudioManager?.PlaySfxShot(travellingSound, 1f);
    }

    public AudioClip? GetAccordingNote(int index) => index switch
    {
        0 => note1Sound,
        1 => note2Sound,
        2 => note3Sound,
        _ => null,
    };

    public void DuckMusic(bool duck) => AudioManager?.DuckMusic(duck);

    public void PlayWrongNoteSound() => AudioManager?.PlaySfxShot(wrongNoteSound, 1f);

    public void PlayMelodyDoneSound() => AudioManager?.PlaySfxShot(melodyDoneSound, 1f);

    // Leaving mid-melody must not leave the menu's music turned down.
    protected override void OnDestroy() => AudioManager?.DuckMusic(false);
}

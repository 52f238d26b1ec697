/*
 * Runs a trip of three to six lines and owns what outlives a single line: the rocket, its engine
 * sound and the pool of unvisited planets. The planet for a line is drawn here into currentPlanet,
 * and LineTracingLevel copies it while configuring itself, so the draw has to come first. The
 * level reports back through GainStar and PlayEndOfLineSound, and GameFinished closes the trip.
 * The rocket's audio source is shared with LineTracingRocket, which fades the same volume.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// The rocket trip: three to six wavy lines, each to a planet the game has not flown to yet, the last one home
/// to Earth. The rocket and the planets are shared by the levels; the camera flies on from line to line.
/// </summary>
public sealed class LineTracingController : ProgressionGameController
{
    public const int FewestLevels = 3;
    public const int MostLevels = 6;
    public const string EarthName = "Earth";

    /// <summary>
    /// Shrinks by one with each draw, which keeps a planet from coming up twice.
    /// </summary>
    public List<PlanetDatabaseItem> planets = [];
    public PlanetDatabaseItem? earthDatabaseItem;
    public LineTracingRocket? rocket;
    public GameObject? rocketThrustAnimator;
    public ParticleSystem? confettiParticles;
    public AudioSource? rocketAudioSource;
    public AudioClip? rocketSound;
    public AudioClip? endOfLineSound;
    public AudioClip? gameFinishedSound;
    public PlanetDatabaseItem? currentPlanet;

    public LineTracingController()
    {
        deactivatePassedLevel = true;
        maxLevelNumber = FewestLevels;
        cameraMovesToLevels = true;
        canFinishGame = true;
    }

    /// <summary>
    /// Adds age and badge level, less one, and holds the sum between 3 and 6: age 4 with no badge
    /// gives 3, age 5 with level 1 gives 5, age 6 with level 3 gives 8 and is cut to 6.
    /// </summary>
    public static int Levels(int age, int quickHandsLevel)
    {
        var n = age + quickHandsLevel - 1;
        return n < 4 ? FewestLevels : Math.Min(n, MostLevels);
    }

    public override void AdjustDifficulty()
    {
        // Without a profile the youngest age counts, and a missing badge counts as level 0.
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var badge = playerData?.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        maxLevelNumber = Levels(age, badge);
    }

    public override void ConfigureController()
    {
        rocketAudioSource ??= rocket?.GetComponent<AudioSource>();
        if (rocketAudioSource != null)
        {
            rocketAudioSource.Clip = rocketSound;
            rocketAudioSource.Loop = true;
            // The engine loops silently from the start, so later calls only have to fade the
            // volume.
            rocketAudioSource.Volume = 0f;
            rocketAudioSource.Play();
        }
        InstantiateCurrentZibby();
        currentPlanet = planets.Count > 0 ? planets.GetRandomItemAndRemove() : earthDatabaseItem;
        // Only the first child rocks; the rocket's own rotation belongs to LineTracingRocket,
        // which turns it along the line during a drag.
        var body = rocket?.Transform.Children.Count > 0 ? rocket.Transform.Children[0] : null;
        body?.TweenLocalRotation(new Vector3(10f, 0f, 0f), 4f).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong);
    }

    /// <summary>Before each later line: a new planet, or Earth for the last.</summary>
    public override void ConfigureLevel()
    {
        var last = levelIndex >= gameLevels.Length - 1;
        currentPlanet = last || planets.Count == 0 ? earthDatabaseItem : planets.GetRandomItemAndRemove();
    }

    /// <summary>The level's own hint; none before the first level or once the last has passed.</summary>
    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) =>
        levelIndex < 0 || levelIndex >= gameLevels.Length ? Task.FromResult(default(TutorialInstruction)) : CurrentLevel.GetTutorialInstruction(token);

    public LineTracingLevel? PreviousLevel(LineTracingLevel level)
    {
        // IndexOf gives -1 for a level outside the array, so that case and the first level both
        // yield null.
        var index = Array.IndexOf(gameLevels, level);
        return index > 0 ? gameLevels[index - 1] as LineTracingLevel : null;
    }

    public override Task GameFinished(float delay)
    {
        var camera = CameraManager?.Camera;
        if (confettiParticles != null && camera != null)
        {
            confettiParticles.Transform.Position = camera.Transform.Position + new Vector3(0f, 0f, 2.5f);
            confettiParticles.Play();
        }
        // The scene loads endOfLineSound from FinishSoundPath, so this field holds the sound for
        // the end of the whole trip.
        AudioManager?.PlaySfxShot(endOfLineSound, 1f);
        return base.GameFinished(3.5f);
    }

    public void StartRocketSound(float newPitch) => SetRocketPitchAndVolume(true, newPitch);

    public void StopRocketSound()
    {
        // This call switches the thruster on whatever its first argument, so the flame has to be
        // put out after it, not before.
        SetRocketPitchAndVolume(false, 1f);
        rocketThrustAnimator?.SetActive(false);
    }

    public void SetRocketPitchAndVolume(bool onOff, float newPitch)
    {
        if (rocketAudioSource != null)
        {
            rocketAudioSource.TweenVolume(onOff ? 1f : 0.2f, 0.3f);
            rocketAudioSource.Pitch = newPitch;
        }
        StartRocketThruster();
    }

    public void StartRocketThruster() => rocketThrustAnimator?.SetActive(true);

    public void StopRocketThruster() => rocketThrustAnimator?.SetActive(false);

    public void PlayEndOfLineSound() => AudioManager?.PlaySfxShot(gameFinishedSound, 1f);
}

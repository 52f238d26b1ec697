using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.UI.Book;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// The colouring book: one page per level, three to five pages by the child's age and art badge. Between pages
/// the book turns a paper, and the next page's tubes and pictures appear once it lies open.
/// </summary>
public sealed class DrawController : ProgressionGameController
{
    public ColorDatabase? colorDatabase;
    public ParticleSystem? confettiParticles;
    public PageCurlBook? book;
    public float pageFlipTime = 1f;
    public int animationFramesCount = 40;
    public AudioSource? audioSource;
    public AudioClip? drawingSound;
    public AudioClip? combinedColorsSound;
    public AudioClip? correctMatchSound;
    public AudioClip? wrongSound;
    public AudioClip? pageTurnSound;
    public float audioDrawTime;

    public float PageFlipTime => 2f * pageFlipTime;

    public override void AdjustDifficulty() => maxLevelNumber = PagesFor(playerData);

    /// <summary>Age plus art badge level less one, kept between three and five pages.</summary>
    public static int PagesFor(PlayerData? profile)
    {
        var age = profile?.PlayerAge ?? PlayerData.YoungestAge;
        var badge = profile?.Badges.Find(b => b.BadgeType == BadgeType.Art)?.Level ?? 0;
        var n = age + badge - 1;
        return n < 4 ? 3 : n > 5 ? 5 : n;
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        colorDatabase ??= objectDatabase?.colorDatabase ?? ObjectDatabase.Instance.colorDatabase;
        if (audioSource != null)
        {
            audioSource.Clip = drawingSound;
            audioSource.Loop = true;
        }
        book?.SetCurrentPaper(1);
    }

    /// <summary>Before every page after the first, the book turns to it.</summary>
    public override void ConfigureLevel() => FlipPage();

    public void FlipPage()
    {
        if (book == null || book.CurrentPaper >= book.PaperCount) return;
        if (book.StartFlip(true, pageFlipTime)) AudioManager?.PlaySfxShot(pageTurnSound, 0.8f);
    }

    public override void LoadLevel()
    {
        var level = CurrentLevel;
        level.GameObject.SetActive(true);
        level.InitiateLevel(this);
        if (cameraMovesToLevels) MoveCameraToNextLevel();
        if (levelIndex > 0) gameLevels[levelIndex - 1].GameObject.SetActive(false);
    }

    public override Task GameFinished(float delay)
    {
        foreach (var page in gameLevels) page.GameObject.SetActive(false);
        return base.GameFinished(3.5f);
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return Task.FromResult(default(TutorialInstruction));
        return CurrentLevel.GetTutorialInstruction(token);
    }

    public void PlayConfetti() => confettiParticles?.Play();

    public void StartDrawingSound()
    {
        if (audioSource == null || audioSource.IsPlaying) return;
        if (audioSource.Time > 0.01f) audioSource.UnPause();
        else
        {
            audioSource.Play();
            audioSource.Time = audioDrawTime;
        }
    }

    public void StopDrawingSound() => audioSource?.Pause();

    public void PlaySplashSound()
    {
        if (combinedColorsSound == null) return;
        audioSource?.Stop();
        AudioManager?.PlaySfxShot(combinedColorsSound, 1f);
    }

    public void PlayCorrectCombinationSound()
    {
        if (correctMatchSound == null) return;
        if (audioSource != null)
        {
            audioDrawTime = audioSource.Time;
            audioSource.Stop();
        }
        AudioManager?.PlaySfxShot(correctMatchSound, 1f);
    }

    /// <summary>A soft sound under the spoken "try again", so a wrong line never sounds like a right one.</summary>
    public void PlayWrongSound() => AudioManager?.PlaySfxShot(wrongSound, 0.6f);
}

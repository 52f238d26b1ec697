using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Game;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// One picture of the puzzle: its pieces are played in order, one active at a time, while the piece after it
/// (or, for the last, the whole picture beneath) already shows. The last snap names the picture and hangs a
/// copy in the gallery frame, which stays when the level itself is put away.
/// </summary>
public sealed class RotatingPuzzleLevel : GameLevel
{
    public SpriteRenderer? fullSpriteRenderer;
    public BoxCollider2D? spriteSizeCollider;
    public RotatingPuzzle[] rotatingPuzzles = [];
    public Sprite? levelSprite;
    public int currentPuzzleIndex;
    public RotatingPuzzleController? rotatingPuzzleController;

    /// <summary>The picture in the gallery frame behind the level, shown once the level is solved.</summary>
    public SpriteRenderer? galleryPicture;

    /// <summary>The piece the child may turn now, or none while one glides into place and after the last.</summary>
    public RotatingPuzzle? ActivePiece
    {
        get
        {
            var index = currentPuzzleIndex - 1;
            if (index < 0 || index >= rotatingPuzzles.Length) return null;
            var piece = rotatingPuzzles[index];
            return piece.IsActive ? piece : null;
        }
    }

    protected override void OnEnable()
    {
        if (progressionGameController == null) rotatingPuzzleController ??= GetComponentInParent<RotatingPuzzleController>();
    }

    public void SetSprite()
    {
        rotatingPuzzleController ??= GetComponentInParent<RotatingPuzzleController>();
        levelSprite = rotatingPuzzleController?.currentPuzzleSprite;
        if (fullSpriteRenderer != null)
        {
            fullSpriteRenderer.Sprite = levelSprite;
            if (spriteSizeCollider != null && levelSprite != null) fullSpriteRenderer.AdjustSpriteScaleToCollider2D(spriteSizeCollider);
            fullSpriteRenderer.Visible = false;
        }
        if (galleryPicture != null)
        {
            galleryPicture.Sprite = levelSprite;
            galleryPicture.Visible = false;
        }
        foreach (var piece in rotatingPuzzles) piece.Preinitialize(levelSprite);
    }

    public override void ConfigureLevel()
    {
        currentPuzzleIndex = 0;
        InitiateNextRotatingPuzzle();
    }

    public void InitiateNextRotatingPuzzle()
    {
        var count = rotatingPuzzles.Length;
        var i = currentPuzzleIndex;
        if (i >= count)
        {
            ShowInGallery();
            rotatingPuzzleController?.GainStar();
            rotatingPuzzleController?.PlayLevelFinishedSound(levelSprite);
            Schedule(nameof(LevelPassed), 1f, LevelPassed);
            return;
        }
        if (i == count - 1)
        {
            AudioManager.Instance?.PlayMotivationalClipShort(1f);
            if (fullSpriteRenderer != null) fullSpriteRenderer.Visible = true;
        }
        else
        {
            rotatingPuzzles[i + 1].EnableSprite();
        }
        rotatingPuzzles[i].InitiateRotatingPuzzle();
        currentPuzzleIndex = i + 1;
    }

    private void ShowInGallery()
    {
        if (galleryPicture == null || fullSpriteRenderer == null) return;
        galleryPicture.Transform.Position = fullSpriteRenderer.Transform.Position with { Z = galleryPicture.Transform.Position.Z };
        galleryPicture.Transform.LocalScale = fullSpriteRenderer.Transform.LossyScale;
        galleryPicture.Visible = levelSprite != null;
    }
}

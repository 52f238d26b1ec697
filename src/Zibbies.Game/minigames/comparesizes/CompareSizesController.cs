using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// Three women with a small, a medium and a big basket; each level three sizes of one animal fall from the sky
/// and the child puts each into the basket of its size. Between levels the women walk off and come back in
/// shuffled places. No animal comes twice in a game.
/// </summary>
public sealed class CompareSizesController : ProgressionGameController
{
    public static readonly float[] Places = [-7.5f, 0f, 7.5f];
    public const float BasketHeight = -3.5f;
    public const float WalkSeconds = 1.3f;
    public const float WalkDistance = 24f;

    public CompareSizeBasket[] compareBoxes = [];
    public Transform? womenParent;
    public List<Sprite> availableSprites = [];
    public AudioClip? gameStartClip;
    public AudioClip? correctDropClip;
    public AudioClip? wrongDropClip;
    public AudioClip? gameOverClip;
    public AudioClip? pickUpClip;
    public AudioClip? levelDoneClip;
    public AudioClip? walkClip;

    public CompareSizeBasket[] CompareBoxes => compareBoxes;

    public bool IsLastLevel => levelIndex >= gameLevels.Length - 1;

    /// <summary>True from the moment the women start walking off until they stand in their new places.</summary>
    public bool IsRedealing { get; private set; }

    /// <summary>An animal picture not used yet in this game.</summary>
    public Sprite? RandomSprite
    {
        get
        {
            if (availableSprites.Count == 0) availableSprites = objectDatabase?.GetAllAnimalSprites() ?? [];
            if (availableSprites.Count == 0)
            {
                Log.Error("CompareSizesController::RandomSprite => the catalogue has no animal pictures.");
                return null;
            }
            return availableSprites.GetRandomItemAndRemove();
        }
    }

    public override void AdjustDifficulty()
    {
        var age = playerData?.PlayerAge ?? PlayerData.YoungestAge;
        var logic = playerData?.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        maxLevelNumber = LevelCount(age, logic);
    }

    public static int LevelCount(int age, int logicLevel) => Math.Clamp(age + logicLevel, 3, 5);

    public override void ConfigureController()
    {
        availableSprites = objectDatabase?.GetAllAnimalSprites() ?? [];
        if (womenParent != null) womenParent.LocalPosition = new Vector3(0f, -1f, 0f);
        InstantiateCurrentZibby();
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }

    public CompareSizeBasket? BasketOf(CompareSize size) => Array.Find(compareBoxes, b => b.Size == size);

    public void PlayGameStartSound() => Schedule(nameof(PlayGameStartSound), 0.6f, () => AudioManager?.PlaySfxShot(gameStartClip, 0.8f));

    public void PlayCorrectDropSound() => AudioManager?.PlaySfxShot(correctDropClip, 1f);

    public void PlayWrongDropSound() => AudioManager?.PlaySfxShot(wrongDropClip, 1f);

    public void PlayGameOverSound() => AudioManager?.PlaySfxShot(gameOverClip, 1f);

    public void PlayPickUpSound() => AudioManager?.PlaySfxShot(pickUpClip, 0.7f);

    public void PlayLevelDoneSound() => AudioManager?.PlaySfxShot(levelDoneClip, 1f);

    /// <summary>The women greet the new animals with a little hop where they stand.</summary>
    public void IntroAnimation()
    {
        if (IsRedealing) return;
        foreach (var basket in compareBoxes)
        {
            if (basket.figureTransform is not { } figure) continue;
            Runtime.Current.Tweens.Kill(figure, complete: true);
            figure.PunchPosition(new Vector3(0f, 0.35f, 0f), 0.5f, 2f);
        }
    }

    /// <summary>
    /// The women walk off, are dealt new places and walk back in; <paramref name="whenBack"/> runs once they
    /// stand still, so the next level's animals never meet a basket on the move.
    /// </summary>
    public void OutroAnimation(Action whenBack)
    {
        IsRedealing = true;
        AudioManager?.PlaySfxShot(walkClip, 0.6f);
        foreach (var basket in compareBoxes) Walk(basket, basket.Transform.LocalPosition.X + WalkDistance);
        Schedule(nameof(RandomizeWomenPositions), WalkSeconds + 0.2f, () =>
        {
            RandomizeWomenPositions();
            AudioManager?.PlaySfxShot(walkClip, 0.6f);
            foreach (var basket in compareBoxes)
            {
                var place = basket.Transform.LocalPosition.X;
                basket.Transform.LocalPosition = basket.Transform.LocalPosition with { X = place - WalkDistance };
                Walk(basket, place);
            }
            Schedule("WomenBack", WalkSeconds + 0.1f, () =>
            {
                IsRedealing = false;
                whenBack();
            });
        });
    }

    /// <summary>Deals the three places to the baskets at random and empties them; the right-most woman is drawn in front.</summary>
    public void RandomizeWomenPositions()
    {
        Log.Info("RandomizeWomenPositions()");
        var places = new List<float>(Places);
        foreach (var basket in compareBoxes)
        {
            var x = places.GetRandomItemAndRemove();
            basket.Reset();
            if (basket.figureTransform != null) Runtime.Current.Tweens.Kill(basket.figureTransform, complete: true);
            basket.Transform.LocalPosition = new Vector3(x, BasketHeight, 0f);
            basket.SetDrawBase(DrawBaseAt(x));
        }
    }

    public static int DrawBaseAt(float x) => x > 1f ? 60 : x > -1f ? 30 : 0;

    public override async Task GameFinished(float delay)
    {
        _ = delay;
        PlayGameOverSound();
        await base.GameFinished(4f);
    }

    private static void Walk(CompareSizeBasket basket, float toX)
    {
        var body = basket.Transform;
        Runtime.Current.Tweens.Kill(body);
        body.TweenLocalPosition(body.LocalPosition with { X = toX }, WalkSeconds).Ease(Ease.InOutSine);
        if (basket.figureTransform is not { } figure) return;
        Runtime.Current.Tweens.Kill(figure, complete: true);
        // Steps: the figure bobs up and down while she walks.
        figure.TweenLocalPosition(figure.LocalPosition + new Vector3(0f, 0.22f, 0f), WalkSeconds / 8f)
            .Ease(Ease.OutQuad).Loops(8, LoopMode.PingPong);
    }
}

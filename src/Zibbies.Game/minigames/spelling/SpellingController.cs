using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// The claw machine: per level the claw dips, grabs a plush animal and lifts it while the child spells its name;
/// a spelled word sends the toy down the chute and the reveal card names the animal. Older children and
/// better readers get more and longer words.
/// </summary>
public sealed class SpellingController : ProgressionGameController
{
    public const float DipSeconds = 1f;
    public const float HoldBeforeLift = 1f;
    public const float RevealSeconds = 2.5f;
    public const float MaxToyTilt = 30f;

    public int maxWordLength = SpellingDifficulty.MostLetters;
    public Color[] letterColors = [];
    public List<AnimalDatabaseItem> availableItems = [];
    public string currentAnimalName = "";
    public Transform? plushToyTransform;
    public SpriteRenderer? plushToyRenderer;
    public Transform? plushToyPivot;

    /// <summary>The circle above the toy that its picture is fitted into.</summary>
    public CircleCollider2D? plushToyFit;

    /// <summary>Where the toy waits while it is not held: the machine, not the claw.</summary>
    public Transform? plushToyHome;

    public SpellingClaw? clawAnimator;
    public Transform? catcherSlidingPivot;
    public Transform? catcherBody;
    public ShapeRenderer? yellowButtonRenderer;
    public Color yellowButtonColor = Color.FromHex("#FFD43B");
    public ShowObjectCanvas? showObjectCanvas;
    public AudioClip? letterPickUpSound;
    public AudioClip? letterWrongDropSound;
    public AudioClip? letterCorrectDropSound;
    public AudioClip? correctWordSound;

    /// <summary>How deep the claw dips into the pile, in the claw's own units.</summary>
    public float dipDepth = 1.6f;

    /// <summary>The carriage above the chute, where the toy is let go.</summary>
    public float chuteX = -1.7f;

    /// <summary>The carriage rests somewhere in this stretch between two toys.</summary>
    public Vector2 restX = new(0.9f, 1.1f);

    /// <summary>How far the let-go toy falls into the chute.</summary>
    public float dropDistance = 5f;

    private Vector3? clawRest;

    private Transform? Claw => catcherBody != null && catcherBody.ChildCount > 0 ? catcherBody.GetChild(0) : null;

    public override void AdjustDifficulty()
    {
        var skill = SpellingDifficulty.Skill(playerData);
        maxLevelNumber = SpellingDifficulty.Levels(skill);
        maxWordLength = SpellingDifficulty.LongestWord(skill);
    }

    public override void ConfigureController()
    {
        InstantiateCurrentZibby();
        clawRest ??= Claw?.LocalPosition;
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        availableItems = SpellingWords.Spellable(catalogue.AnimalsDatabase, catalogue.LetterSet, maxWordLength);
        if (availableItems.Count < gameLevels.Length) Log.Error($"SpellingController::ConfigureController => only {availableItems.Count} animal names of 3 to {maxWordLength} letters for {gameLevels.Length} levels.");
    }

    /// <summary>The next animal's letters; its name and picture go to the toy. Empty when no animal is left.</summary>
    public string[] GetRandomWord()
    {
        var catalogue = objectDatabase ?? ObjectDatabase.Instance;
        while (availableItems.Count > 0)
        {
            var animal = availableItems.GetRandomItemAndRemove();
            var letters = SpellingWords.LettersOf(animal, catalogue.LetterSet, maxWordLength);
            if (letters == null) continue;
            currentAnimalName = animal.LocalizedName;
            UpdatePlushToy(animal.Sprite);
            return letters;
        }
        return [];
    }

    public void UpdatePlushToy(Sprite? sprite)
    {
        if (plushToyRenderer == null) return;
        plushToyRenderer.Sprite = sprite;
        plushToyRenderer.Visible = false;
        plushToyRenderer.Transform.LocalEulerAngles = Vector3.Zero;
        if (plushToyFit != null) plushToyRenderer.AdjustSpriteScaleToCollider2D(plushToyFit);
    }

    /// <summary>The claw goes down, grabs the toy, waits a moment and lifts it.</summary>
    public void GetRandomAnimal()
    {
        var claw = Claw;
        if (claw == null) return;
        Runtime.Current.Tweens.Kill(claw);
        var rest = clawRest ??= claw.LocalPosition;
        new TweenSequence()
            .Then(claw.TweenLocalPosition(rest - new Vector3(0f, dipDepth, 0f), DipSeconds).Ease(Ease.Linear))
            .Call(CloseClaw)
            .Wait(HoldBeforeLift)
            .Then(claw.TweenLocalPosition(rest, DipSeconds).Ease(Ease.Linear))
            .AttachTo(claw);
    }

    public void CloseClaw()
    {
        clawAnimator?.SetClosed(true);
        if (plushToyTransform == null) return;
        if (plushToyRenderer != null) plushToyRenderer.Visible = true;
        plushToyTransform.SetParent(plushToyPivot, false);
        plushToyTransform.LocalPosition = Vector3.Zero;
        plushToyTransform.LocalEulerAngles = new Vector3(0f, 0f, Runtime.Current.Random.Range(-MaxToyTilt, MaxToyTilt));
    }

    /// <summary>Lets the toy go: it drops into the chute and waits, hidden, on the claw for the next level.</summary>
    public void OpenClaw()
    {
        clawAnimator?.SetClosed(false);
        var toy = plushToyTransform;
        if (toy == null) return;
        toy.SetParent(plushToyHome, true);
        new TweenSequence()
            .Wait(0.1f)
            .Then(toy.TweenPosition(toy.Position - new Vector3(0f, dropDistance, 0f), 0.3f).Ease(Ease.InSine))
            .Call(() =>
            {
                if (plushToyRenderer != null) plushToyRenderer.Visible = false;
                toy.SetParent(plushToyPivot, false);
                toy.LocalPosition = Vector3.Zero;
            })
            .AttachTo(toy);
    }

    /// <summary>The word is spelled: the claw carries its toy to the chute, then the card shows the animal.</summary>
    public override void InitiateNextLevel()
    {
        catcherBody?.TweenLocalRotation(Vector3.Zero, 0.2f).Ease(Ease.OutBack);
        levelProgression?.UpdateLevelProgression(levelIndex);
        AnimateAnimal();
    }

    public void AnimateAnimal()
    {
        AudioManager?.PlayMotivationalClipShort(1f);
        GainStar();
        var pivot = catcherSlidingPivot;
        var body = catcherBody;
        if (pivot == null || body == null)
        {
            ShowCurrentAnimal();
            return;
        }
        var rest = Runtime.Current.Random.Range(restX.X, restX.Y);
        new TweenSequence()
            .Then(pivot.TweenLocalPosition(pivot.LocalPosition with { X = chuteX }, 1f).Ease(Ease.Linear))
            .Call(OpenClaw)
            .Wait(1f)
            .Then(pivot.TweenLocalPosition(pivot.LocalPosition with { X = rest }, 0.5f))
            .With(body.TweenLocalRotation(new Vector3(0f, 0f, -15f), 0.5f))
            .Then(body.TweenLocalRotation(Vector3.Zero, 0.2f).Ease(Ease.OutBack))
            .Call(ShowCurrentAnimal)
            .AttachTo(this);
    }

    public void ShowCurrentAnimal()
    {
        var card = showObjectCanvas;
        if (card == null)
        {
            NextLevel();
            return;
        }
        card.Setup(currentAnimalName, RevealSeconds, true);
        Schedule(nameof(NextLevel), card.TotalDuration, NextLevel);
    }

    public void NextLevel() => base.InitiateNextLevel();

    public Color GetRandomColor() => letterColors.Length == 0 ? Color.White : letterColors[Runtime.Current.Random.Range(0, letterColors.Length)];

    public AudioClip? GetLetterAudio(string c) => (objectDatabase ?? ObjectDatabase.Instance).GetLetterAudio(c);

    public void PlayLetterPickupSound() => AudioManager?.PlaySfxShot(letterPickUpSound, 1f);

    public void PlayLetterWrongDropSound() => AudioManager?.PlaySfxShot(letterWrongDropSound, 1f);

    public void PlayLetterCorrectDropSound() => AudioManager?.PlaySfxShot(letterCorrectDropSound, 1f);

    public void PlayCorrectWordSound() => AudioManager?.PlaySfxShot(correctWordSound, 1f);

    /// <summary>The machine's button: the claw gives a little shake.</summary>
    public void ShakeClaw() => catcherBody?.ShakeRotation(8f, 0.5f, vibrato: 8f, randomness: 0f, fadeOut: true);

    /// <summary>A tap on the machine's button: it goes down for a moment and the claw shakes.</summary>
    public void PressYellowButton()
    {
        DarkenYellowButton();
        ShakeClaw();
        AudioManager?.PlayClickSound();
        Schedule(nameof(ReturnToOriginalYellowButton), 0.25f, ReturnToOriginalYellowButton);
    }

    public void DarkenYellowButton()
    {
        if (yellowButtonRenderer != null) yellowButtonRenderer.Color = yellowButtonColor * new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void ReturnToOriginalYellowButton()
    {
        if (yellowButtonRenderer != null) yellowButtonRenderer.Color = yellowButtonColor;
    }

    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        if (gameLevels.Length == 0 || levelIndex >= gameLevels.Length) return default;
        return await CurrentLevel.GetTutorialInstruction(token);
    }
}

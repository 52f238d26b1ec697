using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;

namespace Zibbies.Game.Menus.Exit;

/// <summary>
/// The overlay over a running game: the exit button in the corner (it asks the game's controller to go back
/// to the menu, which asks the child first), a star that flies in for every star earned, and the three-star
/// celebration with confetti when the game is finished.
/// </summary>
public sealed class ExitGameButtonCanvas : Component
{
    public const string OverlaySortingLayer = "UI_Overlay";

    /// <summary>The game's controller; when not set, the level manager's running game (or the scene's first) is asked.</summary>
    public GameController? gameController;
    internal Button? exitButton;
    internal GameObject? animatedStar;
    internal GameObject? threeStarsParent;
    internal GameObject[] threeStars = [];
    internal UiBurst? confetti1;
    internal UiBurst? confetti2;
    internal AudioSource? audioSource;
    internal AudioClip? starStartClip;
    internal AssetEvent StarGainedRequest = GameChannels.Instance.StarGainedRequest;

    /// <summary>Seconds between the three stars of the celebration.</summary>
    internal float threeStarsInterval = 0.5f;

    private GameController? foundController;

    /// <summary>The controller the exit button talks to.</summary>
    public GameController? GameController => gameController ?? (foundController is { IsDestroyed: false } ? foundController : foundController = FindController());

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) CanvasLayerSetup.Apply(canvas, SortingLayers.IndexOf("Overlay"), 0, OverlaySortingLayer);
        GatherStars();
    }

    private void GatherStars()
    {
        if (threeStars.Length > 0 || threeStarsParent == null) return;
        var parent = threeStarsParent.Transform;
        threeStars = new GameObject[parent.ChildCount];
        for (var i = 0; i < threeStars.Length; i++) threeStars[i] = parent.GetChild(i).GameObject;
    }

    protected override void OnEnable()
    {
        HideStars();
        exitButton?.OnClick.AddListener(OnExitPressed);
        StarGainedRequest.AddListener(OnStarGainedRequest);
        ProgressionGameController.GainThreeStarsRequest.Subscribe(OnThreeStarsGainRequest);
    }

    protected override void OnDisable()
    {
        exitButton?.OnClick.RemoveListener(OnExitPressed);
        StarGainedRequest.RemoveListener(OnStarGainedRequest);
        ProgressionGameController.GainThreeStarsRequest.Unsubscribe(OnThreeStarsGainRequest);
        CancelAllScheduled();
        // The next game brings its own controller.
        foundController = null;
    }

    public void OnStarGainedRequest(AssetEvent _) => ActivateStar();

    /// <summary>One star flies in with the star sound.</summary>
    public void ActivateStar()
    {
        Restart(animatedStar);
        PlayStarSound();
    }

    /// <summary>Confetti from both sides, then the three stars half a second apart, each with the star sound.</summary>
    public void OnThreeStarsGainRequest()
    {
        confetti1?.Play();
        confetti2?.Play();
        ShowCelebrationStar(0);
        Schedule("Second star", threeStarsInterval, () => ShowCelebrationStar(1));
        Schedule("Third star", threeStarsInterval * 2f, () => ShowCelebrationStar(2));
    }

    private void OnExitPressed() => GameController?.BackToMenu();

    private void ShowCelebrationStar(int index)
    {
        var stars = CelebrationStars;
        if (index >= stars.Length) return;
        Restart(stars[index]);
        PlayStarSound();
    }

    private GameObject[] CelebrationStars
    {
        get
        {
            GatherStars();
            return threeStars;
        }
    }

    private void PlayStarSound() => audioSource?.PlayOneShot(starStartClip, 1f);

    private static void Restart(GameObject? star)
    {
        if (star == null) return;
        star.SetActive(false);
        star.SetActive(true);
    }

    private void HideStars()
    {
        animatedStar?.SetActive(false);
        foreach (var star in CelebrationStars) star.SetActive(false);
    }

    private static GameController? FindController() =>
        LevelManager.Instance?.currentlyLoadedGame?.GameController ?? GameObject.FindFirst<GameController>();
}

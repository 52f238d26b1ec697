using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>
/// The drums: sets of drums and cymbals browsed with arrows. Every tap keeps the music going for a second; while
/// it goes, notes fly, the pets dance and the meter rises, and a second after the last tap all of that winds down.
/// </summary>
public sealed class DrumsController : PlayroomGameController
{
    public const float MusicSeconds = 1f;

    public Transform? drumsetsHolder;
    public List<GameObject> instrumentList = [];
    public int activeInstrumentIndex;
    public bool isSwitchingDrumSet;
    public Vector3 leftAnchor = new(-30f, 0f, 0f);
    public Vector3 centerAnchor = Vector3.Zero;
    public Vector3 rightAnchor = new(30f, 0f, 0f);
    public float transitionDuration = 0.6f;
    public Ease easeType = Ease.InOutCubic;
    public FlyingNotes? notesParticles;
    public ZibbyCrowd? zibbyCrowd;
    public PlayroomSlider? playroomSlider;
    public float disableTime;

    /// <summary>The play state is running: from the first tap until a second after the last.</summary>
    public bool IsPlaying { get; private set; }

    public GameObject? ActiveSet => activeInstrumentIndex < instrumentList.Count ? instrumentList[activeInstrumentIndex] : null;

    public override void InitiateGame()
    {
        base.InitiateGame();
        instrumentList.Clear();
        if (drumsetsHolder != null)
        {
            for (var i = 0; i < drumsetsHolder.ChildCount; i++) instrumentList.Add(drumsetsHolder.GetChild(i).GameObject);
        }
        activeInstrumentIndex = 0;
        for (var i = 0; i < instrumentList.Count; i++)
        {
            instrumentList[i].Transform.LocalPosition = i == 0 ? centerAnchor : rightAnchor;
            instrumentList[i].SetActive(i == 0);
        }
    }

    public void PlayNotesParticles()
    {
        disableTime = MusicSeconds;
        if (IsPlaying) return;
        IsPlaying = true;
        if (notesParticles != null) notesParticles.Emitting = true;
        playroomSlider?.StartRaising();
        StartZibbyCrowd();
    }

    public void StartZibbyCrowd() => zibbyCrowd?.TweenSpeed(1f);

    public void StopZibbyCrowd() => zibbyCrowd?.TweenSpeed(0f);

    protected override void Update()
    {
        if (!IsPlaying) return;
        disableTime -= GameObject.Runtime.Clock.DeltaTime;
        if (disableTime > 0f) return;
        disableTime = 0f;
        IsPlaying = false;
        if (notesParticles != null) notesParticles.Emitting = false;
        playroomSlider?.StopRaising();
        StopZibbyCrowd();
    }

    public void RightButtonSwitch() => Switch(+1, leftAnchor, rightAnchor);

    public void LeftButtonSwitch() => Switch(-1, rightAnchor, leftAnchor);

    /// <summary>The current set leaves towards <paramref name="leaveTo"/>, the next one comes in from <paramref name="enterFrom"/>.</summary>
    private void Switch(int step, Vector3 leaveTo, Vector3 enterFrom)
    {
        if (isSwitchingDrumSet || instrumentList.Count < 2) return;
        isSwitchingDrumSet = true;
        var leaving = instrumentList[activeInstrumentIndex];
        leaving.Transform.TweenLocalPosition(leaveTo, transitionDuration).Ease(easeType).OnComplete(() => leaving.SetActive(false));
        activeInstrumentIndex = (activeInstrumentIndex + step + instrumentList.Count) % instrumentList.Count;
        var coming = instrumentList[activeInstrumentIndex];
        coming.Transform.LocalPosition = enterFrom;
        coming.SetActive(true);
        coming.Transform.TweenLocalPosition(centerAnchor, transitionDuration).Ease(easeType).OnComplete(() => isSwitchingDrumSet = false);
    }
}

using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>
/// The flute: while any part sounds, notes fly, the pets dance and the meter rises. When everything falls silent
/// the crowd keeps dancing two more seconds, then slows down over a second, and only then is the meter's stop
/// asked for; playing again at any point of that cancels the whole wind-down, so the meter keeps rising.
/// </summary>
public sealed class FluteController : PlayroomGameController
{
    public const float CrowdWaits = 2f;

    public FlyingNotes? notesParticles;
    public ZibbyCrowd? zibbyCrowd;
    public PlayroomSlider? playroomSlider;

    /// <summary>The mouthpiece is held.</summary>
    public bool canPlay;

    private float crowdStopAt = float.NaN;
    private float meterStopAt = float.NaN;

    public event Action? MouthPiecePressedEvent;

    public event Action? MouthPieceReleasedEvent;

    public FluteClickable[] Parts { get; set; } = [];

    public bool WindingDown => !float.IsNaN(crowdStopAt) || !float.IsNaN(meterStopAt);

    public void RaiseMouthPiecePressed() => MouthPiecePressedEvent?.Invoke();

    public void RaiseMouthPieceReleased() => MouthPieceReleasedEvent?.Invoke();

    public void CheckAudioSources()
    {
        var any = false;
        foreach (var part in Parts) any |= part.Sounding;
        if (notesParticles == null) return;
        if (any && !notesParticles.Emitting)
        {
            notesParticles.Emitting = true;
            StartZibbyCrowd();
        }
        else if (!any && notesParticles.Emitting)
        {
            notesParticles.Emitting = false;
            StopZibbyCrowd();
        }
    }

    public void StartZibbyCrowd()
    {
        crowdStopAt = float.NaN;
        meterStopAt = float.NaN;
        playroomSlider?.StartRaising();
        zibbyCrowd?.TweenSpeed(1f);
    }

    public void StopZibbyCrowd()
    {
        crowdStopAt = GameObject.Runtime.Clock.Time + CrowdWaits;
        meterStopAt = float.NaN;
    }

    protected override void Update()
    {
        var input = GameObject.Runtime.Input;
        foreach (var part in Parts)
        {
            if (input.WasKeyPressed(part.letter)) part.Hold(HeldPart.KeyHolder);
            if (input.WasKeyReleased(part.letter)) part.LetGo(HeldPart.KeyHolder);
        }
        var now = GameObject.Runtime.Clock.Time;
        if (!float.IsNaN(crowdStopAt) && now >= crowdStopAt)
        {
            crowdStopAt = float.NaN;
            zibbyCrowd?.TweenSpeed(0f);
            meterStopAt = now + ZibbyCrowd.RampSeconds;
        }
        if (!float.IsNaN(meterStopAt) && now >= meterStopAt)
        {
            meterStopAt = float.NaN;
            playroomSlider?.StopRaising();
        }
    }
}

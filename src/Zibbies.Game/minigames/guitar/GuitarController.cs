using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>
/// The guitar: a finger in the strumming area carries the pick, and the pick strums every string it crosses. While
/// a string was strummed within the last second, notes fly, the pets dance and the meter rises. The neck, held with
/// a finger, Shift (its far end) or a number key (that fret), raises the pitch of all strings.
/// </summary>
public sealed class GuitarController : PlayroomGameController
{
    public const float PlaySeconds = 1f;

    public FlyingNotes? notesParticles;
    public GuitarString[] guitarStrings = [];
    public Transform? strummer;
    public GuitarNeck? neck;
    public ZibbyCrowd? zibbyCrowd;
    public PlayroomSlider? playroomSlider;
    public bool isStrumming;

    private int strummingPointer = int.MinValue;
    private float lastPickY = float.NaN;
    private float keyPitch = 1f;

    /// <summary>Engine time of the last strum of any string.</summary>
    public float LastTimeStrummed { get; private set; } = float.NegativeInfinity;

    public float Pitch { get; private set; } = 1f;

    public void Strummed(float at) => LastTimeStrummed = at;

    public void StrumAreaEntered(int pointer)
    {
        isStrumming = true;
        strummingPointer = pointer;
    }

    public void StrumAreaLeft(int pointer)
    {
        if (pointer != strummingPointer) return;
        isStrumming = false;
        strummingPointer = int.MinValue;
        lastPickY = float.NaN;
    }

    public void SetGuitarPitch(float newPitch)
    {
        Pitch = newPitch;
        foreach (var s in guitarStrings) s.SetPitch(newPitch);
    }

    public void StartZibbyCrowd() => zibbyCrowd?.TweenSpeed(1f);

    public void StopZibbyCrowd() => zibbyCrowd?.TweenSpeed(0f);

    protected override void Update()
    {
        FollowPick();
        ReadKeys();
        var playing = GameObject.Runtime.Clock.Time - LastTimeStrummed <= PlaySeconds;
        if (notesParticles != null) notesParticles.Emitting = playing;
        if (playing)
        {
            StartZibbyCrowd();
            playroomSlider?.StartRaising();
        }
        else
        {
            StopZibbyCrowd();
            if (playroomSlider is { IsRaising: true }) playroomSlider.StopRaising();
        }
    }

    /// <summary>The pick goes to the strumming finger, and every string between its last and its new height sounds.</summary>
    private void FollowPick()
    {
        if (!isStrumming || strummer == null) return;
        var input = GameObject.Runtime.Input;
        Touch? finger = null;
        foreach (var touch in input.Touches)
        {
            if (touch.FingerId == strummingPointer) finger = touch;
        }
        var camera = Camera.Main;
        if (finger == null || camera == null) return;
        var world = camera.ScreenToWorldPoint(finger.Value.Position);
        strummer.Position = new Vector3(world.X, world.Y, 0f);
        var y = world.Y;
        if (!float.IsNaN(lastPickY))
        {
            var low = MathF.Min(lastPickY, y);
            var high = MathF.Max(lastPickY, y);
            foreach (var s in guitarStrings)
            {
                var at = s.Transform.Position.Y;
                if (at > low && at <= high) s.Strum();
            }
        }
        lastPickY = y;
    }

    private void ReadKeys()
    {
        var input = GameObject.Runtime.Input;
        foreach (var s in guitarStrings)
        {
            if (input.WasKeyPressed(s.letter)) s.Strum();
        }
        var wanted = 1f;
        if (neck != null)
        {
            if (input.IsKeyDown(Key.Shift)) wanted = neck.pitchLimits.Max;
            for (var fret = 1; fret <= 9; fret++)
            {
                if (input.IsKeyDown(Key.D0 + fret)) wanted = neck.FretPitch(fret);
            }
        }
        // Keys only move the pitch when they change, so a finger on the neck is not overruled every frame.
        if (wanted == keyPitch) return;
        keyPitch = wanted;
        SetGuitarPitch(wanted);
    }
}

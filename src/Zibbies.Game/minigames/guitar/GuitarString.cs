using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>
/// One string: a strum plays its note from the start and sets it swinging, its middle thrown aside and dying
/// away; struck again while it swings, it starts over from rest. Drawn as two halves meeting at the middle point.
/// </summary>
public sealed class GuitarString : Component
{
    public GuitarController? guitarController;
    public AudioSource? audioSource;
    public Transform? leftHalf;
    public Transform? rightHalf;
    public float length = 10f;
    public float strumLength = 0.9f;
    public float strumStrength = 0.22f;
    public float swingsPerSecond = 14f;
    public string noteId = "";
    public Zibbies.Engine.Input.Key letter;

    private float strummedAt = float.NegativeInfinity;

    /// <summary>How far the middle of the string is from rest now.</summary>
    public float Displacement { get; private set; }

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    public void Strum()
    {
        strummedAt = GameObject.Runtime.Clock.Time;
        guitarController?.Strummed(strummedAt);
        audioSource?.Play();
    }

    public void SetPitch(float newPitch)
    {
        if (audioSource != null) audioSource.Pitch = newPitch;
    }

    protected override void Update()
    {
        var t = (GameObject.Runtime.Clock.Time - strummedAt) / strumLength;
        Displacement = t is >= 0f and < 1f ? -strumStrength * MathF.Cos(t * swingsPerSecond * strumLength * MathF.Tau) * (1f - t) * (1f - t) : 0f;
        UpdateGeometry();
    }

    public void UpdateGeometry()
    {
        if (leftHalf == null || rightHalf == null) return;
        var half = length * 0.5f;
        var angle = MathF.Atan2(Displacement, half);
        leftHalf.LocalPosition = new Vector3(-half * 0.5f, Displacement * 0.5f, 0f);
        leftHalf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        rightHalf.LocalPosition = new Vector3(half * 0.5f, Displacement * 0.5f, 0f);
        rightHalf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
    }
}

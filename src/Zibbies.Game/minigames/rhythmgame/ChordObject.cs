using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>
/// One chord symbol travelling from the start of the track to the hit box. Each shape is a child drawing; the
/// chord shows the one of its type. A hit turns it grey and shrinks it away before it goes back to the pool.
/// </summary>
public sealed class ChordObject : Component
{
    public const float HitSeconds = 0.3f;
    public static readonly Color HitColour = new(0.5f, 0.5f, 0.5f, 1f);

    public ChordObjectType chordObjectType;

    /// <summary>The drawings of the shapes, in the order of <see cref="ChordObjectType"/>.</summary>
    public ShapeRenderer[] sprites = [];

    public Color[] colours = [];

    /// <summary>Horizontal velocity in world units a second (negative: towards the box on the left).</summary>
    public float speed = -4f;

    public float startScaleMultiplier = 1f;

    private float velocity;
    private float hitFor = -1f;

    public ChordObjectType ChordObjectType => chordObjectType;

    public bool IsHit => hitFor >= 0f;

    /// <summary>Sets it off from the start point as a chord of <paramref name="type"/> in lane height <paramref name="laneY"/>.</summary>
    public void Launch(ChordObjectType type, float laneY)
    {
        chordObjectType = type;
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].GameObject.SetActive(i == (int)type);
            sprites[i].FillColor = i < colours.Length ? colours[i] : Color.White;
        }
        Transform.LocalPosition = new Vector3(0f, laneY, 0f);
        Transform.LocalScale = new Vector3(startScaleMultiplier, startScaleMultiplier, 1f);
        hitFor = -1f;
        GameObject.SetActive(true);
        velocity = speed;
    }

    public void NoteHit()
    {
        if (IsHit) return;
        hitFor = 0f;
        velocity = 0f;
        sprites[(int)chordObjectType].FillColor = HitColour;
    }

    public void DisableObject()
    {
        velocity = 0f;
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => velocity = 0f;

    protected override void Update()
    {
        var dt = GameObject.Runtime.Clock.DeltaTime;
        if (IsHit)
        {
            hitFor += dt;
            var scale = startScaleMultiplier * Math.Max(0f, 1f - hitFor / HitSeconds);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (hitFor >= HitSeconds) DisableObject();
            return;
        }
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { X = at.X + velocity * dt };
    }
}

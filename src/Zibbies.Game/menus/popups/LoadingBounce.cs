/*
 * Lifts each child along a sine wave above its recorded resting place, on unscaled time so the
 * hops go on in a paused game.
 */
using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Menus.Popups;

/// <summary>Hops its children up and down one after another, so a wait looks alive.</summary>
public sealed class LoadingBounce : Component
{
    public float height = 26f;
    internal float period = 0.9f;

    private Vector3[] rest = [];
    private float clock;

    protected override void OnEnable()
    {
        clock = 0f;
        // Places are read again only when the child count changes; a child switched off in mid-hop
        // would otherwise have its lifted position taken as rest.
        if (rest.Length != Transform.ChildCount)
        {
            rest = new Vector3[Transform.ChildCount];
            for (var i = 0; i < rest.Length; i++) rest[i] = Transform.GetChild(i).LocalPosition;
        }
    }

    protected override void Update()
    {
        clock += GameObject.Runtime.Clock.UnscaledDeltaTime;
        for (var i = 0; i < rest.Length && i < Transform.ChildCount; i++)
        {
            // Each child trails the one before by 0.18 of a period, 0.162 seconds at the default
            // 0.9.
            var phase = (clock / period - i * 0.18f) * MathF.Tau;
            var lift = MathF.Max(0f, MathF.Sin(phase)) * height;
            Transform.GetChild(i).LocalPosition = rest[i] + new Vector3(0f, lift, 0f);
        }
    }
}

using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// A floating rock's looks: one of them, picked at random when the game starts, shows, fitted to the rock's size
/// so what the child sees is what the rocket bumps into; it turns slowly as it drifts.
/// </summary>
public sealed class SailingObstacleLooks : Component
{
    /// <summary>Every look is drawn one unit across.</summary>
    public Transform[] looks = [];
    public SailingBall? ball;
    public float spin = 8f;

    private Transform? shown;
    private float turn;

    public Transform? Shown => shown;

    public void PickLook()
    {
        if (looks.Length == 0) return;
        var pick = GameRandom.Shared.Range(0, looks.Length);
        var size = 2f * (ball?.radius ?? 0.5f);
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i].GameObject.SetActive(i == pick);
            looks[i].LocalScale = new Vector3(size, size, 1f);
        }
        shown = looks[pick];
    }

    protected override void Update()
    {
        if (shown == null) return;
        turn = (turn + spin * Runtime.Current.Clock.DeltaTime) % 360f;
        shown.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }
}

/*
 * Lets one buoy letter be reused from word to word: Initialize puts it out, Collect or Hide takes
 * it away, and isActive tells whether it can still be collected.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>A letter floating on a buoy: the boat collects it by sailing over it, then it bounces and sinks.</summary>
public sealed class SailingBoatLetter : Component
{
    public const float PickRadius = 1.15f;

    public TextRenderer? textMesh;
    public bool isActive;
    public string letter = "";

    public string Letter => letter;

    public Vector2 Position => Transform.Position.XY();

    public void Initialize(string text, Vector2 at)
    {
        letter = text;
        if (textMesh != null) textMesh.Text = text;
        // A shake still running from Collect would switch the letter off again when it completes.
        Runtime.Current.Tweens.Kill(Transform);
        Transform.LocalPosition = new Vector3(at, 0f);
        Transform.LocalScale = Vector3.One;
        isActive = true;
        GameObject.SetActive(true);
    }

    public void Collect()
    {
        // Cleared at once, because the object stays visible for the 0.6 seconds of the shake.
        isActive = false;
        Transform.ShakeScale(0.4f, 0.6f, 6f, 0f, true).OnComplete(() => GameObject.SetActive(false));
    }

    public void Hide()
    {
        isActive = false;
        GameObject.SetActive(false);
    }
}

/*
 * Initialize lays the letter at a spot and tells the tractor its position; from then on each fixed
 * step measures the distance to the tractor. Once within PickRadius, the letter is taken off the
 * tractor's list, reported to its level and hidden when its punch ends. The objects are reused
 * from word to word.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>A letter lying in the field; the tractor driving over it collects it, once.</summary>
public sealed class DrivingTractorLetter : Component
{
    public const float PickRadius = 1.2f;

    public DrivingTractorLevel? drivingTractorLevel;
    public TextRenderer? text;
    public bool isActive;
    public string letter = "";

    public void Initialize(string value, DrivingTractorLevel level, Vector2 at)
    {
        letter = value;
        drivingTractorLevel = level;
        isActive = true;
        if (text != null) text.Text = value;
        // A punch still running would go on changing the scale that is reset here.
        Runtime.Current.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.Position = new Vector3(at, 0f);
        GameObject.SetActive(true);
        level.tractorController?.AddLetterPosition(Transform.Position);
    }

    public void Hide()
    {
        isActive = false;
        GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        var tractor = drivingTractorLevel?.tractorController;
        if (!isActive || tractor == null) return;
        if (Vector2.Distance(tractor.Position, Transform.Position.XY()) > PickRadius) return;
        // Cleared first, so the steps that run during the punch cannot collect the letter again.
        isActive = false;
        tractor.RemoveLetterPosition(Transform.Position);
        drivingTractorLevel!.LetterFound(this);
        Transform.PunchScale(new Vector3(0.2f, 0.2f, 0f), 1f, 2f, 0.3f).OnComplete(Hide);
    }
}

using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// A letter hidden in a bubble. A tap pops the bubble (splash, pop, a short buzz) and uncovers the letter, whose
/// trigger the pet's bubble can then touch to collect it; a covered letter cannot be collected.
/// </summary>
public sealed class BouncyLettersLetter : Component, IPointerDownHandler
{
    public BouncyLettersController? bouncyLettersController;
    public TextRenderer? textMesh;
    public Renderer[] bubbleSpriteRenderer = [];
    public CircleCollider2D? bubbleCollider;
    public CircleCollider2D? letterCollider;
    public ParticleSystem? splashParticles;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public bool isCovered = true;
    public string letter = "";

    public bool IsCovered => isCovered;

    public string Letter => letter;

    /// <summary>Collected by the pet and on its way out; it no longer counts as a letter of the room.</summary>
    public bool IsCollected { get; private set; }

    public void Initialize(Vector3 newPosition, string newLetter)
    {
        Runtime.Current.Tweens.Kill(Transform);
        GameObject.SetActive(true);
        Transform.Position = newPosition;
        Transform.LocalScale = Vector3.One;
        letter = newLetter;
        if (textMesh != null)
        {
            textMesh.Text = BouncyLettersWord.Shown(newLetter);
            // The see-through bubble would give the letter away.
            textMesh.Visible = false;
        }
        foreach (var renderer in bubbleSpriteRenderer) renderer.Visible = true;
        if (bubbleCollider != null) bubbleCollider.Enabled = true;
        if (letterCollider != null) letterCollider.Enabled = false;
        isCovered = true;
        IsCollected = false;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isCovered || !Clickable.AreAllInteractable) return;
        Pop();
    }

    public void Pop()
    {
        if (!isCovered) return;
        StopTutorialEvent.Invoke();
        splashParticles?.Play();
        Vibration.VibratePeek();
        if (bubbleCollider != null) bubbleCollider.Enabled = false;
        if (letterCollider != null) letterCollider.Enabled = true;
        foreach (var renderer in bubbleSpriteRenderer) renderer.Visible = false;
        if (textMesh != null) textMesh.Visible = true;
        bouncyLettersController?.PlayLetterBubblePoppedSound();
        isCovered = false;
        Transform.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.35f, 6);
    }

    public void DisableLetterCollider()
    {
        if (letterCollider != null) letterCollider.Enabled = false;
    }

    /// <summary>The letter shrinks away and hides; the room has already counted it.</summary>
    public void Collect()
    {
        IsCollected = true;
        DisableLetterCollider();
        Runtime.Current.Tweens.Kill(Transform);
        Transform.TweenScale(Vector3.Zero, 0.5f).Ease(Ease.InCubic).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Put away between games and rooms: hidden, collider off.</summary>
    public void Hide()
    {
        Runtime.Current.Tweens.Kill(Transform);
        DisableLetterCollider();
        if (bubbleCollider != null) bubbleCollider.Enabled = false;
        GameObject.SetActive(false);
    }
}

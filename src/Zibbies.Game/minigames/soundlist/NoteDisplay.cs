using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>The large note over the deck: it pops up in the note's colour while that note sounds.</summary>
public sealed class NoteDisplay : Component
{
    public const float BigScale = 1.5f;

    /// <summary>What is shown and hidden; the display itself stays active so it can run the show.</summary>
    public GameObject? picture;

    public ShapeRenderer[] tinted = [];
    public AudioSource? player;

    public bool IsShowing => picture != null && picture.ActiveSelf;

    /// <summary>Shows <paramref name="note"/> for its whole length: growing with a bounce over the first half, back over the second.</summary>
    public IEnumerator Show(Note note)
    {
        Log.Info("Setting note active");
        if (picture != null)
        {
            picture.SetActive(true);
            picture.Transform.LocalScale = Vector3.One;
        }
        foreach (var shape in tinted) shape.FillColor = note.BigNoteColour;
        if (player != null)
        {
            player.Clip = note.AudioClip;
            if (note.AudioClip != null) player.Play();
        }
        var half = note.Duration / 2f;
        if (picture != null) picture.Transform.TweenScale(BigScale, half).Ease(Ease.OutBounce).AttachTo(picture.Transform);
        yield return new WaitSeconds(half);
        if (picture != null) picture.Transform.TweenScale(1f, half).Ease(Ease.InBounce).AttachTo(picture.Transform);
        yield return new WaitSeconds(half);
        Log.Info("Setting note active false");
        picture?.SetActive(false);
    }

    public void Hide()
    {
        if (picture == null) return;
        Runtime.Current.Tweens.Kill(picture.Transform);
        picture.SetActive(false);
    }
}

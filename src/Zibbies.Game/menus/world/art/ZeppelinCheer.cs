/*
 * Answers the zeppelin's click event with stars, a sound and a wobble. Awake loads the sound and
 * subscribes, and OnDestroy unsubscribes so the shared event keeps no handler to a destroyed
 * component.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>What the world does when the zeppelin is tapped: a happy wobble, a puff of stars and its engine's hum.</summary>
public sealed class ZeppelinCheer : Component
{
    internal Transform? ship;
    internal ParticleSystem? puffs;
    internal AssetEvent ZeppelinButtonClickedEvent = GameChannels.Instance.ZeppelinButtonClickedEvent;

    private AudioClip? hum;

    protected override void Awake()
    {
        hum = Runtime.Current.Content.Clip("audio/sfx/zeppelin.ogg");
        ZeppelinButtonClickedEvent.AddListener(OnZeppelinClicked);
    }

    protected override void OnDestroy() => ZeppelinButtonClickedEvent.RemoveListener(OnZeppelinClicked);

    private void OnZeppelinClicked(AssetEvent _)
    {
        // The event is shared through GameChannels, so a click may arrive while another runtime is
        // current or this object is inactive.
        if (!Runtime.HasCurrent || Runtime.Current != GameObject.Runtime || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        puffs?.Emit(18);
        AudioManager.Instance?.PlaySfxShot(hum, 0.8f);
        if (ship == null) return;
        // Ending the running punch and restoring full scale stops quick taps from building on a
        // half-finished wobble.
        Runtime.Current.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.PunchScale(new Vector3(0.18f, 0.14f, 0f), 0.6f, 7, 0.7f);
    }
}

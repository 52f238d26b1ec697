using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Pets;

/// <summary>
/// A badge on screen: its picture (with a shadow copy), its name, the bar inside the current level and a lock
/// while the badge has no progress. After a reward it shakes and fills the bar; passing into a new level fills to
/// the end, bursts (sound, sparkles, the new picture) and fills again from the start.
/// </summary>
public sealed class BadgeDisplay : Component
{
    public const string ShakeTrigger = "Shake";
    private const float Near = 0.001f;

    internal Image? badgeImage;
    internal Image? badgeShadowImage;
    internal Label? badgeName;
    internal Slider? slider;
    internal Image? lockImage;
    internal Animator? badgeAnimator;
    internal ParticleSystem? changeBurstParticles;
    internal float animationDuration = 0.5f;
    internal Badge? badge;

    public Badge? Badge => badge;

    /// <summary>What the bar shows now (0 without a bar).</summary>
    public float BarValue => slider?.Value ?? 0f;

    /// <summary>Shows a badge at rest: a maxed-out badge with a full bar, the lock only while it has no progress.</summary>
    public void Initialize(Badge shown)
    {
        badge = shown;
        StopBarTweens();
        SetBar(shown.IsMaxedOut ? 1f : shown.TotalProgress % 1f);
        if (badgeImage != null) badgeImage.Sprite = shown.BadgeSprite;
        if (badgeShadowImage != null) badgeShadowImage.Sprite = shown.BadgeSprite;
        lockImage?.GameObject.SetActive(shown.TotalProgress <= 0f);
        if (badgeName != null) badgeName.Text = shown.BadgeName;
    }

    /// <summary>Animates the bar from what it shows to the badge's progress after its reward.</summary>
    public void UpgradeBadgeVisual()
    {
        if (badge == null) return;
        lockImage?.GameObject.SetActive(false);
        if (badge.IsMaxedOut) return;
        badgeAnimator?.SetTrigger(ShakeTrigger);
        if (MathF.Abs(BarValue) <= Near) Burst();
        var target = badge.TotalProgress % 1f;
        if (slider == null) return;
        StopBarTweens();
        if (target > BarValue)
        {
            BarTween(target, animationDuration).Ease(Ease.InOutSine);
            return;
        }
        var half = animationDuration / 2f;
        new TweenSequence()
            .Then(BarTween(1f, half).Ease(Ease.Linear))
            .Call(Burst)
            .Then(Tween.Float(0f, target, half, SetBar).Ease(Ease.Linear))
            .Ease(Ease.InOutSine)
            .AttachTo(slider);
    }

    protected override void OnDisable() => StopBarTweens();

    private void Burst()
    {
        AudioManager.Instance?.PlayBadgeUnlockSound();
        changeBurstParticles?.Play();
        SetBar(0f);
        if (badgeImage != null && badge != null) badgeImage.Sprite = badge.BadgeSprite;
    }

    private ValueTween<float> BarTween(float to, float seconds) =>
        Tween.To(() => BarValue, SetBar, to, seconds).AttachTo(slider);

    private void SetBar(float value)
    {
        if (slider != null) slider.Value = value;
    }

    private void StopBarTweens()
    {
        if (slider != null && Runtime.HasCurrent) Runtime.Current.Tweens.Kill(slider);
    }
}

using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Pets;

/// <summary>
/// Builds a badge display inside a canvas: the picture over a dark shadow copy, a veil while the badge is locked,
/// the name below and a thin bar, with the "Shake" wobble on the picture. Cards place eight of these.
/// </summary>
public static class BadgeDisplayBuilder
{
    public const float ShakeSeconds = 0.45f;

    /// <summary>The picture's share of the display's width: it leaves room below for a name big enough to read.</summary>
    public const float PictureShare = 0.8f;

    /// <summary>
    /// The name's size against the display's width. On the reward cards (135 units, about half a pixel each at
    /// 1280×720) its letters stand about 16 px high; shrinking to fit never goes below <see cref="NameMinimumShare"/>.
    /// </summary>
    public const float NameShare = 0.42f;
    public const float NameMinimumShare = 0.41f;
    private const string PicturePath = "Picture";

    private static readonly Color ShadowTint = new(0f, 0f, 0f, 0.25f);
    private static readonly Color VeilTint = new(0.93f, 0.93f, 0.97f, 0.8f);
    private static readonly Color TrackTint = new(0.85f, 0.82f, 0.9f);
    private static readonly Color FillTint = new(0.99f, 0.72f, 0.18f);
    private static readonly Color NameTint = new(0.33f, 0.2f, 0.4f);

    /// <summary>A display about <paramref name="size"/> canvas units wide, centred on its anchored position.</summary>
    public static BadgeDisplay Create(Transform parent, Vector2 anchor, Vector2 anchoredPosition, float size)
    {
        var root = RectTransform.Create("Badge Display", parent, r => r.Place(anchor, anchoredPosition, new Vector2(size, size * 1.45f)));
        var top = new Vector2(0.5f, 1f);
        var pictureSize = size * PictureShare;
        var shadow = AddImage("Shadow", root.Transform, top, new Vector2(pictureSize * 0.04f, -pictureSize * 0.04f), pictureSize, ShadowTint);
        var picture = AddImage(PicturePath, root.Transform, top, Vector2.Zero, pictureSize, Color.White);
        var veil = AddImage("Lock", picture.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, pictureSize, VeilTint);
        veil.CornerRadius = pictureSize * 0.5f;
        // As wide as the cards' columns allow, between the picture and the bar.
        var name = RectTransform.Create("Name", root.Transform, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, size * 0.38f), new Vector2(size * 1.9f, size * 0.46f)))
            .GameObject.AddComponent<Label>(l =>
            {
                l.FontSize = size * NameShare;
                l.Color = NameTint;
                l.AutoShrink = true;
                l.MinFontSize = size * NameMinimumShare;
            });
        var bar = AddBar(root.Transform, size);
        var animator = root.GameObject.AddComponent<Animator>(a => a.Controller = ShakeController());
        return root.GameObject.AddComponent<BadgeDisplay>(d =>
        {
            d.badgeImage = picture;
            d.badgeShadowImage = shadow;
            d.lockImage = veil;
            d.badgeName = name;
            d.slider = bar;
            d.badgeAnimator = animator;
        });
    }

    private static Image AddImage(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color tint) =>
        RectTransform.Create(name, parent, r => r.Place(anchor, position, new Vector2(size, size), anchor))
            .GameObject.AddComponent<Image>(i =>
            {
                i.Color = tint;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });

    private static Slider AddBar(Transform parent, float size)
    {
        var track = RectTransform.Create("Bar", parent, r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, size * 0.08f), new Vector2(size * 0.9f, size * 0.1f)));
        track.GameObject.AddComponent<Image>(i =>
        {
            i.Color = TrackTint;
            i.CornerRadius = size * 0.05f;
            i.RaycastTarget = false;
        });
        var fill = RectTransform.Create("Fill", track.Transform, r => r.StretchToParent(0f));
        fill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = FillTint;
            i.CornerRadius = size * 0.05f;
            i.RaycastTarget = false;
        });
        return track.GameObject.AddComponent<Slider>(s =>
        {
            // A display only: the child cannot drag a badge's progress.
            s.Interactable = false;
            s.ShowsFeedback = false;
            s.FillRect = fill;
        });
    }

    /// <summary>"Rest" until the "Shake" trigger, a short wobble of the picture, then rest again.</summary>
    private static AnimatorController ShakeController()
    {
        var wobble = AnimationClip.Create("Shake", ShakeSeconds)
            .RotationZ(PicturePath, k => k.At(0f, 0f).At(0.08f, -14f).At(0.18f, 11f).At(0.28f, -7f).At(0.37f, 3f).At(ShakeSeconds, 0f))
            .Scale(PicturePath, k => k.At(0f, Vector3.One).At(0.12f, new Vector3(1.12f, 1.12f, 1f)).At(ShakeSeconds, Vector3.One))
            .Build();
        var controller = new AnimatorController("Badge").AddTrigger(BadgeDisplay.ShakeTrigger);
        controller.AddState("Rest");
        controller.AddState("Shake", wobble).TransitionTo("Rest").AtExitTime(1f);
        controller.AddAnyStateTransition("Shake").WhenTrigger(BadgeDisplay.ShakeTrigger).AllowSelf();
        controller.DefaultStateName = "Rest";
        return controller;
    }
}

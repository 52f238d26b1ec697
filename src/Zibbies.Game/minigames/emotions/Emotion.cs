using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// A face badge drifting past the picture. Pressing it hands the badge to the level's draggable under the
/// finger and takes this one out of the air; once it has travelled its distance it is gone.
/// </summary>
public sealed class Emotion : Component, IPointerDownHandler
{
    /// <summary>Even a level whose icons start at the height of their root sends them this far (more than a screen's height).</summary>
    public const float LeastFlyingDistance = 18f;

    public const float IconSize = 2f;
    public const float IconRadius = 0.5f;

    public EmotionsLevel? _emotionsLevel;
    public EmotionsLabel emotionLabel;
    public FlyingOrientation flyingOrientation;
    public float flyingSpeed;
    public bool isFlying;
    public float maxFlyingDistance;
    public SkeletonRenderer? picture;

    public RigDefinition? Sprite => picture?.Definition;

    /// <summary>A badge object below <paramref name="parent"/>: its picture and a round touch area.</summary>
    public static Emotion Create(Transform parent, int order)
    {
        var icon = new GameObject("Emotion", parent);
        icon.Transform.LocalScale = new System.Numerics.Vector3(IconSize, IconSize, 1f);
        var picture = icon.AddComponent<SkeletonRenderer>(r =>
        {
            r.StartingAnimation = Pets.Looks.ZibbyExpressionIcons.Idle;
            r.SortingOrder = order;
        });
        icon.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = IconRadius;
            c.IsTrigger = true;
        });
        return icon.AddComponent<Emotion>(e => e.picture = picture);
    }

    public void InitializeEmotion(RigDefinition sprite, EmotionsLabel emotionLabel, float flyingSpeed, FlyingOrientation flyingOrientation, EmotionsLevel emotionsLevel)
    {
        _emotionsLevel = emotionsLevel;
        this.emotionLabel = emotionLabel;
        this.flyingSpeed = flyingSpeed;
        this.flyingOrientation = flyingOrientation;
        if (picture != null) picture.Definition = sprite;
        isFlying = true;
        // Twice the root's distance from the level sends an icon across the screen; a root at height 0 would
        // give no distance at all and every icon would vanish the moment it appeared.
        var rootHeight = Transform.Parent?.LocalPosition.Y ?? 0f;
        maxFlyingDistance = MathF.Max(2f * MathF.Abs(rootHeight), LeastFlyingDistance);
    }

    protected override void Update()
    {
        if (!isFlying) return;
        var step = flyingSpeed * GameObject.Runtime.Clock.DeltaTime;
        var position = Transform.LocalPosition;
        position.Y += flyingOrientation == FlyingOrientation.Up ? step : -step;
        Transform.LocalPosition = position;
        if (MathF.Abs(position.Y) > maxFlyingDistance) GameObject.Destroy(GameObject);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isFlying || _emotionsLevel == null || !_emotionsLevel.CanGrab) return;
        _emotionsLevel.emotionDraggable?.InitializeDrag(this);
        isFlying = false;
        GameObject.Destroy(GameObject);
    }
}

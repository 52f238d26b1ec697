/*
 * Switches scene objects on and off, works on a transform's direct children, and adjusts vectors,
 * rotation and grass wind. The Activate and Deactivate overloads end in SetActive on the owning
 * GameObject, so calling one on a component or transform switches its whole object. The child
 * variants go through SetChildrenActive, which counts direct children from index 0.
 */
using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Data;

public static partial class ExtensionMethods
{
    public const string WindIntensityParameter = "_WindIntensity";
    public const string WindSpeedParameter = "_WindSpeed";

    public static void Activate(this GameObject gameObject) => gameObject.SetActive(true);

    public static void Deactivate(this GameObject gameObject) => gameObject.SetActive(false);

    public static void Activate(this Component component) => component.GameObject.SetActive(true);

    public static void Deactivate(this Component component) => component.GameObject.SetActive(false);

    public static void Activate(this Transform transform) => transform.GameObject.SetActive(true);

    public static void Deactivate(this Transform transform) => transform.GameObject.SetActive(false);

    public static void ActivateChildren(this Transform transform) => SetChildrenActive(transform, transform.ChildCount, true);

    public static void DeactivateChildren(this Transform transform) => SetChildrenActive(transform, transform.ChildCount, false);

    /// <summary>The first <paramref name="amount"/> children; nothing at all when there are fewer.</summary>
    public static void ActivateChildren(this Transform transform, int amount) => SetChildrenActive(transform, amount, true);

    public static void DeactivateChildren(this Transform transform, int amount) => SetChildrenActive(transform, amount, false);

    /// <summary>
    /// A new list, so adding to it or removing from it leaves the hierarchy alone.
    /// </summary>
    public static List<Transform> GetChildren(this Transform transform) => [.. transform.Children];

    /// <summary>One slot per direct child: its component of type T, or null where it has none.</summary>
    public static T?[] GetChildrenByType<T>(this Transform parentTransform) where T : class
    {
        // Slot i belongs to child i, so gaps stay null instead of being closed up.
        var result = new T?[parentTransform.ChildCount];
        for (var i = 0; i < result.Length; i++) result[i] = parentTransform.GetChild(i).GameObject.GetComponent<T>();
        return result;
    }

    public static void DestroyChildrenImmediate(this Transform transform)
    {
        // Loops over a copy, so destroying children cannot disturb the enumeration.
        foreach (var child in transform.Children.ToArray()) GameObject.DestroyImmediate(child.GameObject);
    }

    /// <summary>Turns about the depth axis only, by a random angle within ±maxAngle (at most half a turn).</summary>
    public static void RandomizeRotation2D(this Transform transform, float maxAngle)
    {
        // The sign is dropped after clamping: -30 gives a limit of 30, and 270 gives 180.
        var limit = MathF.Abs(Math.Clamp(maxAngle, -180f, 180f));
        // Replaces the local rotation rather than adding to it, so any earlier X or Y tilt is
        // reset to zero.
        transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Shared.Range(-limit, limit));
    }

    /// <summary>
    /// Vector3 is a value type: the caller must assign the result, as the vector passed in stays
    /// unchanged.
    /// </summary>
    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    public static void SetGrassSwayProperties(this IMaterialParameters material, float newWindIntensity, float newWindSpeed)
    {
        material.SetFloat(WindIntensityParameter, newWindIntensity);
        material.SetFloat(WindSpeedParameter, newWindSpeed);
    }

    private static void SetChildrenActive(Transform transform, int amount, bool active)
    {
        // All or nothing: with 3 children, an amount of 2 switches indexes 0 and 1, while 4
        // switches none. Zero or less skips the loop.
        if (transform.ChildCount < amount) return;
        for (var i = 0; i < amount; i++) transform.GetChild(i).GameObject.SetActive(active);
    }
}

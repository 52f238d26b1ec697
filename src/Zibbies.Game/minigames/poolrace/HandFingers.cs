using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>
/// A drawn hand that holds up from one to five fingers, the way children count: the pointing finger first, then
/// the middle, ring and little fingers, and the thumb for five. A finger not held up is folded into the palm.
/// </summary>
public sealed class HandFingers : Component
{
    public const int Five = 5;

    private static readonly Color Skin = Color.FromHex("#F6C7A1");
    private static readonly Color Nail = Color.FromHex("#FFE9DC");

    /// <summary>Per finger, in counting order (pointing, middle, ring, little, thumb): held up, and folded.</summary>
    public GameObject[] raised = [];
    public GameObject[] folded = [];

    public int Shown { get; private set; }

    public void Show(int fingers)
    {
        Shown = Math.Clamp(fingers, 0, Five);
        for (var i = 0; i < raised.Length; i++)
        {
            raised[i].SetActive(i < Shown);
            folded[i].SetActive(i >= Shown);
        }
    }

    public static HandFingers Build(Transform parent, string name, Vector2 position, float scale, int order)
    {
        var hand = Paint.Group(parent, name, position, scale);
        var t = hand.Transform;
        var raised = new GameObject[Five];
        var folded = new GameObject[Five];
        // The four fingers stand on the palm's top edge, longest in the middle.
        ReadOnlySpan<(float X, float Length)> fingers = [(-0.66f, 1.55f), (-0.2f, 1.75f), (0.26f, 1.6f), (0.7f, 1.25f)];
        for (var i = 0; i < fingers.Length; i++)
        {
            var (x, length) = fingers[i];
            raised[i] = Finger(t, "Finger " + (i + 1), new Vector2(x, 0.85f + length / 2f), new Vector2(0.44f, length + 0.3f), 0f, order);
            folded[i] = Knuckle(t, "Folded " + (i + 1), new Vector2(x, 0.92f), order);
        }
        raised[4] = Finger(t, "Thumb", new Vector2(-1.35f, 0.25f), new Vector2(0.48f, 1.35f), 38f, order);
        folded[4] = Paint.Box(t, "Folded Thumb", new Vector2(-0.4f, -0.3f), new Vector2(1.0f, 0.42f), Skin, order + 3, 0.21f).Inked(0.05f).GameObject;
        Paint.Box(t, "Wrist", new Vector2(0.02f, -1.35f), new Vector2(1.4f, 1.1f), Skin, order, 0.3f).Inked(0.06f);
        Paint.Box(t, "Palm", new Vector2(0f, -0.05f), new Vector2(2.05f, 2.1f), Skin, order + 1, 0.75f).Inked(0.07f);
        Paint.Ellipse(t, "Palm Light", new Vector2(0.15f, 0.05f), new Vector2(1.2f, 1.1f), Paint.Lighter(Skin, 0.35f), order + 2);
        Paint.Box(t, "Cuff", new Vector2(0.02f, -1.85f), new Vector2(1.7f, 0.5f), Color.FromHex("#5CC8E6"), order + 2, 0.2f).Inked(0.06f);
        var component = hand.AddComponent<HandFingers>(h =>
        {
            h.raised = raised;
            h.folded = folded;
        });
        component.Show(Five);
        return component;
    }

    private static GameObject Finger(Transform hand, string name, Vector2 centre, Vector2 size, float tilt, int order)
    {
        var finger = Paint.Group(hand, name, centre);
        if (tilt != 0f) finger.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        Paint.Box(finger.Transform, "Skin", Vector2.Zero, size, Skin, order, size.X / 2f).Inked(0.06f);
        Paint.Ellipse(finger.Transform, "Nail", new Vector2(0f, size.Y / 2f - 0.27f), new Vector2(size.X * 0.6f, 0.3f), Nail, order + 1);
        return finger;
    }

    /// <summary>A curled finger: only its knuckle shows over the palm's top edge.</summary>
    private static GameObject Knuckle(Transform hand, string name, Vector2 centre, int order) =>
        Paint.Box(hand, name, centre, new Vector2(0.44f, 0.46f), Skin, order + 3, 0.22f).Inked(0.05f).GameObject;
}

/*
 * Keeps one 32-bit mask per layer, where bit b of masks[a] tells whether layers a and b collide.
 * Set writes both directions, so the matrix stays symmetric and Get needs to read only one of
 * them.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Zibbies.Engine.Physics;

/// <summary>Which object layers (0..31) collide with which; every pair collides until switched off.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] masks = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>Raised on every change so fixtures can refresh their filter lazily.</summary>
    public int Version { get; private set; }

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        // Writing the value already held leaves Version unchanged.
        if (Get(a, b) == collide) return;
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            // Set(1, 3, false) clears bit 3 of masks[1] and bit 1 of masks[3].
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        Version++;
    }

    public bool Get(int a, int b)
    {
        Check(a);
        Check(b);
        return (masks[a] & (1u << b)) != 0;
    }

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << Clamp(layer)));

    public Category CollidesWith(int layer) => (Category)unchecked((int)masks[Clamp(layer)]);

    public static bool InMask(int layer, int layerMask) => (layerMask & (1 << Clamp(layer))) != 0;

    /// <summary>
    /// Wraps rather than limits: 33 becomes 1 and -1 becomes 31, so lookups through it never throw,
    /// unlike Set and Get.
    /// </summary>
    private static int Clamp(int layer) => layer & (LayerCount - 1);

    private static void Check(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}

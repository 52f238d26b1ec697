/*
 * Checks transform arithmetic on small hierarchies with results that can be worked out by hand.
 * The tests set local values, read back world values, rotations or child order, and compare
 * vectors through AssertClose.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Core;

public class TransformTests
{
    [Fact]
    public void World_and_local_conversions_follow_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then translation: (1,0,0) becomes (2,0,0), turned by
        // 90 degrees (0,2,0), and moved by (2,1,0) it ends at (2,3,0).
        AssertClose(new Vector3(2, 3, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(2, 3, 0), child.Transform.Position);
    }

    [Fact]
    public void Euler_angles_keep_values_beyond_a_full_turn()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 450);
        Assert.Equal(450, t.LocalEulerAngles.Z);
        // 450 is a full turn plus 90 degrees, so the X axis ends on Y although the stored angle is
        // not reduced.
        AssertClose(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, t.LocalRotation));
    }

    [Fact]
    public void Turning_about_the_vertical_axis_narrows_the_picture()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("card").Transform;
        t.LocalEulerAngles = new Vector3(0, 60, 0);
        var right = t.TransformPoint(new Vector3(1, 0, 0));
        // The X extent shrinks by the cosine of the angle, and cos 60° is 0.5.
        Assert.Equal(0.5f, right.X, 3);
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", root.Transform);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a"], root.Transform.Children.Select(c => c.Name));
        Assert.Equal(1, a.Transform.SiblingIndex);
    }

    /// <summary>
    /// Compares by distance, since rotations leave small float errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PoseTransform = nkast.Aether.Physics2D.Common.Transform;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Whether two shape children overlap, judged exactly as the library's <c>Collision.TestOverlap</c> judges it.
/// The library builds each distance proxy with a new copy of the shape's corners on every test, so a moving
/// trigger cost two arrays per candidate per step; here the proxies point at buffers kept between tests.
/// </summary>
internal sealed class ShapeOverlap
{
    /// <summary>The library's overlap tolerance (ten float epsilons).</summary>
    private const float Tolerance = 1.1920929E-06f;

    private readonly Corners cornersA = new();
    private readonly Corners cornersB = new();

    public bool Test(Shape shapeA, int childA, ref PoseTransform poseA, Shape shapeB, int childB, ref PoseTransform poseB)
    {
        var input = new DistanceInput
        {
            ProxyA = cornersA.Proxy(shapeA, childA),
            ProxyB = cornersB.Proxy(shapeB, childB),
            TransformA = poseA,
            TransformB = poseB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Tolerance;
    }

    /// <summary>One side's corner buffers, one per corner count (a proxy reads its corner count from the array's length).</summary>
    private sealed class Corners
    {
        private readonly AVector2[]?[] byCount = new AVector2[]?[Settings.MaxPolygonVertices + 1];

        public DistanceProxy Proxy(Shape shape, int child)
        {
            switch (shape)
            {
                case CircleShape circle:
                    return Fill(circle.Radius, 1, circle.Position, default);
                case EdgeShape edge:
                    return Fill(edge.Radius, 2, edge.Vertex1, edge.Vertex2);
                case ChainShape chain:
                    var next = child + 1 < chain.Vertices.Count ? chain.Vertices[child + 1] : chain.Vertices[0];
                    return Fill(chain.Radius, 2, chain.Vertices[child], next);
                case PolygonShape polygon when polygon.Vertices.Count > 0 && polygon.Vertices.Count < byCount.Length:
                    var proxy = default(DistanceProxy);
                    var corners = Buffer(polygon.Vertices.Count);
                    for (var i = 0; i < corners.Length; i++) corners[i] = polygon.Vertices[i];
                    ProxyCorners(ref proxy) = corners;
                    ProxyRadius(ref proxy) = polygon.Radius;
                    return proxy;
                default:
                    return new DistanceProxy(shape, child);
            }
        }

        private DistanceProxy Fill(float radius, int count, AVector2 first, AVector2 second)
        {
            var proxy = default(DistanceProxy);
            var corners = Buffer(count);
            corners[0] = first;
            if (count > 1) corners[1] = second;
            ProxyCorners(ref proxy) = corners;
            ProxyRadius(ref proxy) = radius;
            return proxy;
        }

        private AVector2[] Buffer(int count) => byCount[count] ??= new AVector2[count];
    }

    // The proxy's fields are internal to the library; its only public way in is the copying constructor.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AVector2[] ProxyCorners(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float ProxyRadius(ref DistanceProxy proxy);
}

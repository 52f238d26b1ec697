/*
 * Fills a DrawList once per call, drawing what the main camera shows first and the visible
 * overlays after it. World renderers are filtered, sorted and then asked to emit through one
 * shared DrawContext, whose source, mask and dissolve values are set anew before each Emit.
 * Renderers limited by masks refer by index to a mask set stored in the same list. The context and
 * both buffers are reused between calls, so collecting is not reentrant.
 */
using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Builds a frame's draw list: world renderers through the main camera, sorted, then overlays.</summary>
internal sealed class DrawCollector
{
    private readonly DrawContext Context = new();
    private readonly List<IOverlay> OverlayBuffer = [];
    private Renderer[] sortBuffer = new Renderer[256];

    public void Collect(Runtime runtime, DrawList list)
    {
        list.Clear();
        var screen = runtime.Screen;
        list.ScreenWidth = screen.Width;
        list.ScreenHeight = screen.Height;
        var registry = runtime.Renderers;
        // Without an enabled camera the background is black and the world is skipped, but overlays
        // are still emitted.
        var camera = Camera.Main;
        list.Background = camera?.BackgroundColor ?? Color.Black;
        Context.List = list;
        Context.Screen = screen;
        if (camera != null)
        {
            // Must be set before EmitWorld, because BuildMaskSet projects mask corners with this
            // matrix.
            Context.WorldToScreen = camera.WorldToScreen(screen);
            Context.PixelsPerUnit = camera.PixelsPerUnit(screen);
            EmitWorld(registry);
        }
        OverlayBuffer.Clear();
        foreach (var overlay in registry.Overlays)
        {
            if (overlay.OverlayVisible) OverlayBuffer.Add(overlay);
        }
        // Sorting a filtered copy leaves the registry's own order untouched.
        OverlayBuffer.Sort(static (a, b) => a.OverlayOrder.CompareTo(b.OverlayOrder));
        foreach (var overlay in OverlayBuffer) overlay.EmitOverlay(list, screen);
        Context.Source = null;
        Context.Dissolve = 0f;
    }

    private void EmitWorld(RendererRegistry registry)
    {
        var renderers = registry.Renderers;
        // Old contents need no copying since the buffer is refilled from index 0; 300 renderers
        // allocate 600 slots, leaving room to grow.
        if (sortBuffer.Length < renderers.Count) sortBuffer = new Renderer[renderers.Count * 2];
        var count = 0;
        foreach (var renderer in renderers)
        {
            if (renderer.Visible) sortBuffer[count++] = renderer;
        }
        // Sorting through a cached delegate: Array.Sort with an IComparer makes a new delegate on every call.
        sortBuffer.AsSpan(0, count).Sort(RendererOrder.Comparison);
        // Remembers only the latest mask set, so neighbours in draw order with equal bits share
        // it. Bits 5, 5, 2, 5 build three sets.
        ulong previousMasks = 0;
        var previousSet = -1;
        for (var i = 0; i < count; i++)
        {
            var renderer = sortBuffer[i];
            Context.Source = renderer;
            Context.MaskMode = renderer.MaskInteraction;
            Context.MaskSet = -1;
            Context.Dissolve = renderer.Dissolve;
            if (renderer.MaskInteraction != MaskMode.None)
            {
                var masks = MaskBits(registry, renderer);
                if (masks != 0)
                {
                    if (masks != previousMasks || previousSet < 0)
                    {
                        previousSet = BuildMaskSet(registry, masks);
                        previousMasks = masks;
                    }
                    Context.MaskSet = previousSet;
                }
                else
                {
                    // No mask applies here. A renderer shown only inside masks keeps its mode with
                    // set -1, as None would turn it into an unmasked one; one hidden by masks has
                    // nothing to hide it and draws normally.
                    Context.MaskMode = renderer.MaskInteraction == MaskMode.VisibleInsideMask ? MaskMode.VisibleInsideMask : MaskMode.None;
                }
            }
            renderer.Emit(Context);
            // Clearing the slot stops the reused buffer from keeping removed renderers alive.
            sortBuffer[i] = null!;
        }
        Context.Dissolve = 0f;
    }

    private static ulong MaskBits(RendererRegistry registry, Renderer renderer)
    {
        ulong bits = 0;
        // Bit m stands for the mask at index m, so masks 0 and 2 give 5. A ulong has 64 bits,
        // hence masks from index 64 on are ignored.
        for (var m = 0; m < registry.Masks.Count && m < 64; m++)
        {
            if (registry.Masks[m].Sprite != null && registry.Masks[m].Affects(renderer)) bits |= 1UL << m;
        }
        return bits;
    }

    private int BuildMaskSet(RendererRegistry registry, ulong bits)
    {
        var index = Context.List.AddMaskSet();
        var set = Context.List.MaskSets[index];
        for (var m = 0; m < registry.Masks.Count && m < 64; m++)
        {
            if ((bits & (1UL << m)) == 0) continue;
            var mask = registry.Masks[m];
            // Not null, because MaskBits sets a bit only for masks with a sprite and the registry
            // is indexed the same way here.
            var sprite = mask.Sprite!;
            var texture = sprite.Texture;
            var rect = sprite.Rect;
            // Row-vector order: the mask's local corners go to world space first, then to screen
            // pixels.
            var full = mask.Transform.LocalToWorldMatrix * Context.WorldToScreen;
            var local = sprite.LocalBounds;
            set.Add(new DrawCommand
            {
                Kind = DrawKind.Quad,
                Texture = texture,
                Color = Color.White,
                MaskSet = -1,
                P0 = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), full).XY(),
                P1 = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), full).XY(),
                P2 = Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), full).XY(),
                P3 = Vector3.Transform(new Vector3(local.X, local.Y, 0f), full).XY(),
                Uv0 = new Vector2(rect.X / texture.Width, rect.Y / texture.Height),
                Uv1 = new Vector2(rect.XMax / texture.Width, rect.YMax / texture.Height),
                Source = mask,
            });
        }
        return index;
    }

    private sealed class RendererOrder : IComparer<Renderer>
    {
        public static readonly RendererOrder Instance = new();
        public static readonly Comparison<Renderer> Comparison = Instance.Compare;

        public int Compare(Renderer? a, Renderer? b)
        {
            var layer = SortingLayers.IndexOf(a!.SortingLayer).CompareTo(SortingLayers.IndexOf(b!.SortingLayer));
            if (layer != 0) return layer;
            var order = a.SortingOrder.CompareTo(b.SortingOrder);
            if (order != 0) return order;
            // Farther objects (larger depth) are drawn first.
            var depth = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
            // The span sort is unstable, so registration order settles full ties; without it,
            // equal renderers could swap places between frames.
            return depth != 0 ? depth : a.registration.CompareTo(b.registration);
        }
    }
}

/*
 * Builds the drawn parts of a catching scene and wires them into their components. Level is the
 * main path: it makes the word row through Slot, the starting letters through CatchingLetterArt
 * and the burst through Explosion, then hands them all to a CatchingLevel. Button stands apart and
 * is called by whoever builds the scene. Nothing is laid out for a certain word here; slots and
 * letters start hidden, and CatchingLevel places and shows them once it knows its word. The order
 * constants decide what covers what, so change them together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Pieces every catching scene draws alike: the round steering buttons with their arrows, the bomb's burst of
/// sparks, and a one-phase level's word row and pool of letters.
/// </summary>
public static class CatchingScenePieces
{
    /// <summary>
    /// Buttons use 40 to 43, above the word row, whose highest shape is at 34.
    /// </summary>
    public const int ButtonOrder = 40;
    /// <summary>
    /// Below the lowest letter shape at 19, so sparks pass behind falling letters.
    /// </summary>
    public const int ExplosionOrder = 15;
    /// <summary>Over the falling letters, so a letter passing by never hides the word.</summary>
    public const int WordOrder = 30;
    /// <summary>
    /// Enough for the default constant fall: from 7.2 down to -12 at 2.5 units per second takes
    /// about 7.7 seconds, and one spawn every 1.1 seconds puts about 7 letters in the air. Slower
    /// letters make the pool grow.
    /// </summary>
    public const int PoolSize = 10;

    public static SteerButton Button(Transform parent, string name, Vector2 at, bool pointsRight, float radius = 1.05f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // The base hangs on the root, not on the face, and sits slightly lower and wider, so its
        // edge shows beneath the face.
        Paint.Ellipse(go.Transform, "Button Base", new Vector2(0f, -0.12f), new Vector2(radius * 2.1f, radius * 2.1f), Paint.Hex("#1B5E9E"), ButtonOrder);
        var face = new GameObject("Face", go.Transform);
        Paint.Ellipse(face.Transform, "Button Face", Vector2.Zero, new Vector2(radius * 2f, radius * 2f), Paint.Hex("#3FA9F5"), ButtonOrder + 1).Inked(0.07f);
        Paint.Ellipse(face.Transform, "Shine", new Vector2(-0.3f, 0.4f), new Vector2(0.8f, 0.4f), Color.White.WithAlpha(0.4f), ButtonOrder + 2);
        var side = pointsRight ? 1f : -1f;
        // The sign mirrors the triangle: pointing right, the tip is at x = 0.62 and the back at
        // -0.38; pointing left, the tip is at -0.62 and the back at 0.38.
        Paint.Polygon(face.Transform, "Arrow", Vector2.Zero, [new(side * 0.62f, 0f), new(-side * 0.38f, 0.55f), new(-side * 0.38f, -0.55f)], Color.White, ButtonOrder + 3);
        return go.AddComponent<SteerButton>(b =>
        {
            // A little larger than the drawing: with the default radius this is 1.155, while the
            // base reaches about 1.10.
            b.radius = radius * 1.1f;
            b.face = face.Transform;
        });
    }

    public static ParticleSystem Explosion(Transform parent) =>
        new GameObject("Explosion", parent).AddComponent<ParticleSystem>(p =>
        {
            // Nothing plays until CatchingLevel.Explode moves the object and calls Play.
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.2f;
            // With no steady rate, the single burst at time 0 is the only source of sparks.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.MaxParticles = 60;
            // In world space, sparks already in flight stay put when Explode moves the emitter for
            // the next bomb.
            p.SimulationSpace = SimulationSpace.World;
            p.Visual = ParticleVisual.Star;
            p.Shape.Kind = EmitterShapeKind.Circle;
            p.Shape.Radius = 0.4f;
            p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(3f, 7f);
            p.StartSize = new FloatRange(0.35f, 0.7f);
            p.StartColors = [Paint.Hex("#FF5E3A"), Paint.Hex("#FFD23F"), Paint.Hex("#FF9F1C"), Color.White];
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.Drag = 2f;
            p.SortingOrder = ExplosionOrder;
        });

    /// <summary>A level of a one-phase game: the word row (plain letters on light plates), the letters and the burst.</summary>
    public static CatchingLevel Level(Transform controller, int index, int longest, float wordRowY, Color plate, Color litPlate, Action<CatchingLetter> configureLetter)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        var word = new GameObject("Word UI Holder", level.Transform);
        // Only the height of 1.6 lasts; PhaseOneSetup sets the width to fit the word.
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, wordRowY), new Vector2(1f, 1.6f), Color.White.WithAlpha(0.55f), WordOrder - 2, 0.4f);
        // Must be at least the length of the longest word the controller deals, since a letter
        // beyond the last slot has no place in the row.
        var slots = new CatchingWordSlot[longest];
        for (var i = 0; i < slots.Length; i++) slots[i] = Slot(word.Transform, "UI Letter " + (i + 1), plate, litPlate);
        var letters = new GameObject("Letters Parent", level.Transform);
        // The same setup is also stored on the level, so letters added later by GrowPool fall like
        // these ten.
        for (var i = 0; i < PoolSize; i++) configureLetter(CatchingLetterArt.Create(letters.Transform, "Letter " + (i + 1)));
        var explosion = Explosion(level.Transform);
        return level.AddComponent<CatchingLevel>(l =>
        {
            l.wordUIHolder = word;
            l.wordPanel = panel;
            l.uiLetters = slots;
            l.lettersParent = letters.Transform;
            l.explosion = explosion;
            l.wordRowY = wordRowY;
            l.configureLetter = configureLetter;
        });
    }

    public static CatchingWordSlot Slot(Transform parent, string name, Color plain, Color lit)
    {
        const float size = 1.1f;
        // Inactive and unplaced until PhaseOneSetup turns on as many slots as the word has
        // letters.
        var go = new GameObject(name, parent, active: false);
        var plate = Paint.Box(go.Transform, "Plate", Vector2.Zero, new Vector2(size, size), plain, WordOrder, 0.25f);
        plate.Inked(0.05f);
        var tick = new GameObject("Tick", go.Transform, active: false);
        // Puts the tick at 0.396 up and right of the centre, over the plate's corner at 0.55,
        // where it covers little of the letter.
        tick.Transform.LocalPosition = new Vector3(size * 0.36f, size * 0.36f, 0f);
        // Drawn above the letter at WordOrder + 1, with the two white strokes one step higher so
        // the disc does not hide them.
        Paint.Ellipse(tick.Transform, "Tick Disc", Vector2.Zero, new Vector2(0.42f, 0.42f), Paint.Hex("#2E9E4F"), WordOrder + 3);
        Paint.Box(tick.Transform, "Tick Short", new Vector2(-0.07f, -0.03f), new Vector2(0.07f, 0.16f), Color.White, WordOrder + 4, 0.03f, 45f);
        Paint.Box(tick.Transform, "Tick Long", new Vector2(0.05f, 0.01f), new Vector2(0.07f, 0.28f), Color.White, WordOrder + 4, 0.03f, -35f);
        var text = new GameObject("Letter", go.Transform).AddComponent<TextRenderer>(t =>
        {
            t.FontSize = size * 0.78f;
            t.Color = CatchingWordSlot.Black;
            t.BoxSize = new Vector2(size, size);
            t.Alignment = TextAlign.Center;
            t.Font = Menus.Popups.PopupStyle.BoldFont;
            t.SortingOrder = WordOrder + 1;
        });
        text.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        // The slot gets both colour pairs here; the dark ink belongs to the plain plate and the
        // white ink to the lit one.
        return go.AddComponent<CatchingWordSlot>(s =>
        {
            s.letterText = text;
            s.plate = plate;
            s.tick = tick;
            s.plainPlate = plain;
            s.litPlate = lit;
            s.plainInk = CatchingWordSlot.Black;
            s.litInk = Color.White;
        });
    }
}

/*
 * Builds the rocket game's object trees in code and wires them to the components that run them.
 * Rocket makes the one rocket with flame, suction and engine sound; Level makes a complete level
 * with both letter rows, picture, letters and explosion, using Slot for each letter box. Level
 * prepares enough for the longest word and leaves phase two's parts inactive, so
 * RocketLettersLevel mostly shows, hides and moves what is here. Sorting orders are offsets from
 * shared constants, so changing a constant moves its whole group.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;
using static Zibbies.Game.Minigames.RocketLetters.RocketLettersLayout;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>Builds the rocket, its two steering buttons and each level's word row, places, picture and letters.</summary>
public static class RocketLettersPieces
{
    /// <summary>
    /// The rocket's parts spread around this value, from 7 for the suction glow to 11 for the
    /// picture.
    /// </summary>
    public const int RocketOrder = 10;
    public const int WordOrder = 0;

    /// <summary>The caught word in the sky is drawn over the falling letters, so none hides it.</summary>
    public const int SkyWordOrder = 30;
    /// <summary>
    /// Letters made in advance for each level; the level's GrowPool can add more.
    /// </summary>
    public const int PoolSize = 10;
    /// <summary>
    /// Given only to the places of phase two, not to the word row in the sky.
    /// </summary>
    public const string PlaceTag = "RocketLetterPlace";

    private static readonly Color PlatePlain = Paint.Hex("#2A2160");
    private static readonly Color PlateLit = Paint.Hex("#F5A524");

    /// <summary>A pale grey: the plain grey all but vanished on the night-sky plates.</summary>
    private static readonly Color SkyInk = Paint.Hex("#C4BFE6");
    private static readonly Color PlacePlain = Paint.Hex("#FFFBEF");
    private static readonly Color PlaceLit = Paint.Hex("#3CB371");

    public static RocketLettersRocket Rocket(Transform parent, AudioClip? engineSound)
    {
        var go = new GameObject("Rocket", parent);
        // Starts at y = -9, below the ground line at -5.1.
        go.Transform.LocalPosition = new Vector3(-1.5f, RocketStartY, 0f);
        // Flame, suction and picture hang from the body and not from the root, so turning or
        // shifting the body carries them along without moving the root.
        var body = new GameObject("Rocket Body", go.Transform);
        var suction = new GameObject("Letters Suction", body.Transform);
        suction.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        Paint.Ellipse(suction.Transform, "Suction Glow", Vector2.Zero, new Vector2(2.3f, 2.3f), Paint.Hex("#7FE0FF").WithAlpha(0.18f), RocketOrder - 3);
        Paint.Ellipse(suction.Transform, "Suction Ring", Vector2.Zero, new Vector2(1.7f, 1.7f), Paint.Hex("#BFF3FF").WithAlpha(0.25f), RocketOrder - 2);
        // Both flame shapes have their base at y = 0 and their tip below, so scaling this holder
        // vertically stretches the flame downward and keeps it attached to the rocket.
        var flame = new GameObject("Flame", body.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, -1.05f, 0f);
        Paint.Polygon(flame.Transform, "Flame Outer", Vector2.Zero, [new(-0.45f, 0f), new(0.45f, 0f), new(0f, -1.4f)], Paint.Hex("#FF7A1A"), RocketOrder - 1);
        Paint.Polygon(flame.Transform, "Flame Inner", Vector2.Zero, [new(-0.25f, 0f), new(0.25f, 0f), new(0f, -0.85f)], Paint.Hex("#FFE45C"), RocketOrder);
        var picture = Paint.Picture(body.Transform, "Rocket Picture", "pictures/objects/Rocket.png", Vector2.Zero, 2.6f, RocketOrder + 1);
        // The picture's rocket points to the upper right; turned, it points straight up.
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // Set to loop quietly through the effects channel, but not started here; the rocket
        // receives the source as its engine.
        var engine = go.AddComponent<AudioSource>(a =>
        {
            a.Clip = engineSound;
            a.Loop = true;
            a.Volume = 0.35f;
            a.Output = Runtime.Current.Audio.Mixer.Effects;
        });
        return go.AddComponent<RocketLettersRocket>(r =>
        {
            r.body = body.Transform;
            r.flame = flame.Transform;
            r.suction = suction.Transform;
            r.engine = engine;
        });
    }

    public static RocketLettersLevel Level(Transform controller, int index)
    {
        var level = new GameObject("Level " + (index + 1), controller);
        var word = new GameObject("Word UI Holder", level.Transform);
        // The word is not known until ConfigureLevel runs, so the row gets eight slots, the
        // longest word allowed, and spare ones stay hidden.
        var slots = new CatchingWordSlot[RocketLettersDifficulty.MostLetters];
        // The width of 1 is only a start, as PhaseOneSetup fits it to the word; the height of 1.6
        // stays. Order 28 puts it behind the slots at 30 but in front of the rocket.
        var panel = Paint.Box(word.Transform, "Word Panel", new Vector2(0f, WordRowY), new Vector2(1f, SlotSize + 0.5f), Paint.Hex("#0B1033").WithAlpha(0.55f), SkyWordOrder - 2, 0.4f);
        for (var i = 0; i < slots.Length; i++) slots[i] = Slot(word.Transform, "UI Letter " + (i + 1), SlotSize, PlatePlain, PlateLit, SkyInk, false, SkyWordOrder);
        // Inactive until PhaseTwoSetup, so the places neither show nor take letters while
        // catching.
        var holder = new GameObject("Colliders Holder", level.Transform, active: false);
        var places = new CatchingWordSlot[RocketLettersDifficulty.MostLetters];
        for (var i = 0; i < places.Length; i++) places[i] = Slot(holder.Transform, "Place " + (i + 1), PlaceSize, PlacePlain, PlaceLit, CatchingWordSlot.Grey, true, WordOrder);
        var frame = new GameObject("Sprite Resizer", level.Transform, active: false);
        frame.Transform.LocalPosition = new Vector3(PictureSpot, 0f);
        // Halo, card and picture are stacked at orders -2, -1 and 0 with sizes 4.6, 3.8 and 3.4,
        // so each leaves a rim of the one behind it visible.
        Paint.Ellipse(frame.Transform, "Picture Halo", Vector2.Zero, new Vector2(PictureSize + 1.2f, PictureSize + 1.2f), Paint.Hex("#FFF1C7").WithAlpha(0.3f), WordOrder - 2);
        Paint.Box(frame.Transform, "Picture Card", Vector2.Zero, new Vector2(PictureSize + 0.4f, PictureSize + 0.4f), Paint.Hex("#FFFAF0"), WordOrder - 1, 0.5f).Inked(0.08f);
        // Has no sprite yet; PhaseTwoSetup fills in the animal and the size.
        var picture = new GameObject("Wanted Sprite", frame.Transform).AddComponent<SpriteRenderer>(r => r.SortingOrder = WordOrder);
        // PhaseOneSetup collects the pool from the children of this object, so letters created
        // elsewhere would not be found.
        var letters = new GameObject("Letters Parent", level.Transform);
        for (var i = 0; i < PoolSize; i++) CatchingLetterArt.Create(letters.Transform, "Letter " + (i + 1));
        var petSpot = new GameObject("Pet Spot", level.Transform);
        petSpot.Transform.LocalPosition = PetSpot;
        var explosion = CatchingScenePieces.Explosion(level.Transform);
        return level.AddComponent<RocketLettersLevel>(l =>
        {
            l.wordUIHolder = word;
            l.uiLetters = slots;
            l.wordPanel = panel;
            l.collidersHolder = holder;
            l.places = places;
            l.pictureFrame = frame;
            l.wantedSpriteRenderer = picture;
            l.lettersParent = letters.Transform;
            l.zibbyStartPosition = petSpot.Transform;
            l.explosion = explosion;
        });
    }

    /// <summary>
    /// Makes one letter box for either row; size, colours, tag and order are what tell the two
    /// apart. It starts inactive because the level switches on only as many as the word needs.
    /// </summary>
    private static CatchingWordSlot Slot(Transform parent, string name, float size, Color plain, Color lit, Color ink, bool tagged, int order)
    {
        var go = new GameObject(name, parent, active: false);
        if (tagged) go.Tag = PlaceTag;
        var plate = Paint.Box(go.Transform, "Plate", Vector2.Zero, new Vector2(size, size), plain, order, 0.25f);
        plate.Inked(0.05f);
        var tick = new GameObject("Tick", go.Transform, active: false);
        // The tick sits near the upper right corner and scales with the box: 0.396 from the centre
        // for a sky slot, 0.468 for a place.
        tick.Transform.LocalPosition = new Vector3(size * 0.36f, size * 0.36f, 0f);
        // Orders 3 and 4 above the plate keep the tick in front of the letter, which is drawn at 1
        // above.
        Paint.Ellipse(tick.Transform, "Tick Disc", Vector2.Zero, new Vector2(0.42f, 0.42f), Paint.Hex("#2E9E4F"), order + 3);
        // Two white bars turned 45 and -35 degrees form the check mark.
        Paint.Box(tick.Transform, "Tick Short", new Vector2(-0.07f, -0.03f), new Vector2(0.07f, 0.16f), Color.White, order + 4, 0.03f, 45f);
        Paint.Box(tick.Transform, "Tick Long", new Vector2(0.05f, 0.01f), new Vector2(0.07f, 0.28f), Color.White, order + 4, 0.03f, -35f);
        var text = new GameObject("Letter", go.Transform).AddComponent<TextRenderer>(t =>
        {
            // Tied to the box, so the letter fits both sizes: 0.858 for a slot of 1.1 and 1.014
            // for a place of 1.3.
            t.FontSize = size * 0.78f;
            t.Color = ink;
            t.BoxSize = new Vector2(size, size);
            t.Alignment = TextAlign.Center;
            t.Font = PopupStyle.BoldFont;
            t.SortingOrder = order + 1;
        });
        text.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        return go.AddComponent<CatchingWordSlot>(s =>
        {
            s.letterText = text;
            s.plate = plate;
            s.tick = tick;
            // The slot gets both plate colours, so it can switch between plain and lit without
            // knowing which row it is in.
            s.plainPlate = plain;
            s.litPlate = lit;
            s.plainInk = ink;
        });
    }
}

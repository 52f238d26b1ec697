/*
 * Holds the picture side of a card: which picture it shows, on which panel colour, and whether
 * another card matches it. MemoryLevel calls one of the InitializeMemoryCard overloads for both
 * cards of a pair with the same item; each overload only picks the panel colour and passes on to
 * Deal. ShowsSameAs then compares the sprites, not the names or kinds.
 */
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>A picture card: two cards pair when they show the same picture.</summary>
public sealed class MemoryCard : PairCard<MemoryCard, MemoryLevel>
{
    public SpriteRenderer? pictureRenderer;
    public BoxCollider2D? spriteResizer;

    /// <summary>The panel behind the picture says its kind at a glance.</summary>
    public static readonly Color AnimalPanel = Color.FromHex("#E3F5DC");
    public static readonly Color PlantPanel = Color.FromHex("#FFF0CF");
    public static readonly Color ObjectPanel = Color.FromHex("#E2EDFF");

    public Sprite? Picture => pictureRenderer?.Sprite;

    public void InitializeMemoryCard(AnimalDatabaseItem animal, MemoryLevel level) => Deal(animal, level, AnimalPanel);

    public void InitializeMemoryCard(PlantDatabaseItem plant, MemoryLevel level) => Deal(plant, level, PlantPanel);

    public void InitializeMemoryCard(ObjectDatabaseItem item, MemoryLevel level) => Deal(item, level, ObjectPanel);

    private void Deal(DatabaseItem item, MemoryLevel level, Color panel)
    {
        // Also the mark of a dealt card: MemoryLevel clears it on all cards before dealing, and
        // afterwards takes every card that does not carry the level off the table.
        memoryLevel = level;
        objectName = item.LocalizedName;
        if (facePanel != null) facePanel.FillColor = panel;
        if (pictureRenderer != null)
        {
            pictureRenderer.Sprite = item.Sprite;
            // Must follow the new sprite, because the scale is fitted to the sprite the renderer
            // holds at that moment.
            if (spriteResizer != null) pictureRenderer.AdjustSpriteScaleToCollider2D(spriteResizer);
            var local = pictureRenderer.Transform.LocalPosition;
            // Only the depth changes; the X and Y given by the scene stay.
            pictureRenderer.Transform.LocalPosition = local with { Z = -0.1f };
        }
        EnableInteractable();
    }

    /// <summary>Same picture; a card without a picture pairs with nothing.</summary>
    public override bool ShowsSameAs(PairCard other) => other is MemoryCard card && card.Picture != null && card.Picture == Picture;
}

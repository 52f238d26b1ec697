using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>One place in the farmer's thought cloud: it shows its vegetable while the cloud is open, and for good once the right vegetable was dropped on it.</summary>
public sealed class TaskTile : Component
{
    public const string ReleaseTag = "VegetableTile";

    public BoxCollider2D? taskResizer;
    public SpriteRenderer? tileRenderer;
    public VegetablesMemoryLevel? vegetablesMemoryLevel;
    public Color transparentColor = new(1f, 1f, 1f, 0f);
    public Color fullColor = new(1f, 1f, 1f, 1f);
    public bool hasToStayVisible;

    public Sprite? CurrentSprite => tileRenderer?.Sprite;

    public bool IsShown => tileRenderer is { Color.A: > 0.5f } && GameObject.ActiveInHierarchy;

    public void InitializeTaskTile(PlantDatabaseItem plant)
    {
        hasToStayVisible = false;
        GameObject.SetActive(true);
        if (tileRenderer == null) return;
        tileRenderer.Sprite = plant.Sprite;
        if (taskResizer != null) tileRenderer.AdjustSpriteScaleToCollider2D(taskResizer);
        SetTileFieldInvisible();
    }

    public void SetTileFieldInvisible()
    {
        if (tileRenderer != null) tileRenderer.Color = transparentColor;
    }

    public void SetTileFieldVisible()
    {
        if (tileRenderer != null) tileRenderer.Color = fullColor;
    }

    /// <summary>The right vegetable landed here: the tile stays in sight even with the cloud closed.</summary>
    public void CorrectVegetablesDropped()
    {
        hasToStayVisible = true;
        SetTileFieldVisible();
    }
}

using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// A coloured block of the structure. It stands still until something changes under it: a ball of its colour
/// dissolves it, and a block that loses what held it up starts to fall.
/// </summary>
public sealed class ShootingColorsBlock : Component
{
    public const float DissolveSeconds = 0.5f;

    public ShootingColorsLevel? currentLevel;
    public ShapeRenderer? spriteRenderer;
    public BoxCollider2D? boxCollider2D;
    public ShootingColorMarkView? mark;
    private ColorID currentColor;

    public ColorID CurrentColor => currentColor;

    public float DissolveAmount { get; private set; }

    public bool IsDissolving { get; private set; }

    public Rigidbody2D? Body => GetComponent<Rigidbody2D>();

    public void Initialize(ShootingColorsLevel level)
    {
        currentLevel = level;
        IsDissolving = false;
        SetDissolveAmount(0f);
    }

    public void SetColor(ColorID color)
    {
        currentColor = color;
        SetDissolveAmount(DissolveAmount);
    }

    public void Dissolve()
    {
        if (IsDissolving) return;
        IsDissolving = true;
        if (boxCollider2D != null) boxCollider2D.Enabled = false;
        currentLevel?.BlockRemoved(this);
        Tween.To(() => DissolveAmount, SetDissolveAmount, 1f, DissolveSeconds).AttachTo(this).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>0 shows the block whole, 1 shows nothing: the window eats it away, a plain screen sees it fade.</summary>
    public void SetDissolveAmount(float amount)
    {
        DissolveAmount = Math.Clamp(amount, 0f, 1f);
        if (spriteRenderer != null) spriteRenderer.FillColor = currentColor.realColor with { A = 1f - DissolveAmount };
        if (spriteRenderer != null) spriteRenderer.OutlineColor = spriteRenderer.OutlineColor with { A = 1f - DissolveAmount };
        if (spriteRenderer != null) spriteRenderer.Dissolve = DissolveAmount;
        mark?.Show(currentColor);
        mark?.SetAlpha(1f - DissolveAmount);
    }

    public void SetDynamic()
    {
        var body = Body;
        if (body == null || body.BodyType == BodyType2D.Dynamic) return;
        body.BodyType = BodyType2D.Dynamic;
        body.WakeUp();
    }
}

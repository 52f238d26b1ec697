using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>One order display: a speech bubble with room for a given number of wanted pictures, each ticked off when given.</summary>
public sealed class FoodTruckOrderGroup : Component
{
    public List<SpriteRenderer> pictures = [];
    public List<Renderer[]> ticks = [];
    public float pictureSize = 1.7f;

    public int Size => pictures.Count;

    public void Show(IReadOnlyList<Sprite> wanted)
    {
        for (var i = 0; i < pictures.Count; i++)
        {
            pictures[i].Sprite = i < wanted.Count ? wanted[i] : null;
            pictures[i].Color = Color.White;
            ZibbyFoodTruckController.FitPicture(pictures[i], pictureSize);
            SetTick(i, false);
        }
        var bubble = Transform;
        Runtime.Current.Tweens.Kill(bubble, complete: true);
        bubble.LocalScale = new System.Numerics.Vector3(0.4f, 0.4f, 1f);
        bubble.TweenScale(1f, 0.4f).Ease(Ease.OutBack).Delay(0.3f);
    }

    /// <summary>Ticks the first picture showing <paramref name="sprite"/> that is not ticked yet; false when there is none.</summary>
    public bool Tick(Sprite? sprite)
    {
        for (var i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].Sprite != sprite || IsTicked(i)) continue;
            SetTick(i, true);
            pictures[i].Color = new Color(1f, 1f, 1f, 0.55f);
            return true;
        }
        return false;
    }

    public bool IsTicked(int index) => ticks[index].Length > 0 && ticks[index][0].Visible;

    private void SetTick(int index, bool shown)
    {
        foreach (var part in ticks[index]) part.Visible = shown;
    }
}

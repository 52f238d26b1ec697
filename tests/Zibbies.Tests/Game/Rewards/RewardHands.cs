using System.Numerics;
using Zibbies.Engine.UI;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Rewards;

/// <summary>The child's hands in the reward flow: food dragged to the pet's mouth, buttons tapped.</summary>
public static class RewardHands
{
    public static void Feed(HeadlessHost host, EvolutionFoodDraggable piece)
    {
        var mouth = EvolutionManager.Instance!.staging.mouthAnchor!.Position;
        host.DragWorld(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y), new Vector2(mouth.X, mouth.Y), frames: 10);
    }

    /// <summary>Feeds every piece still lying around, one after another.</summary>
    public static void FeedAll(HeadlessHost host)
    {
        foreach (var piece in EvolutionManager.Instance!.evolutionFoodDraggables)
        {
            if (piece.GameObject.ActiveInHierarchy && piece.IsTouchable) Feed(host, piece);
        }
    }

    /// <summary>Taps the middle of a button standing on one of the panel's world canvases.</summary>
    public static void Tap(HeadlessHost host, Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.GameObject.ActiveInHierarchy, button.Name + " is not shown");
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        host.TapWorld(new Vector2(centre.X, centre.Y));
    }

    /// <summary>Feeds the pet, then goes on through both cards to the end, waiting for each button.</summary>
    public static void PlayThrough(HeadlessHost host)
    {
        var manager = EvolutionManager.Instance!;
        FeedAll(host);
        Assert.True(host.RunUntil(() => manager.exitFeedingZibbyButton!.GameObject.ActiveSelf, 900));
        host.RunSeconds(ButtonAttention.PopSeconds);
        Tap(host, manager.exitFeedingZibbyButton);
        Assert.True(host.RunUntil(() => manager.closeZibbyCardButton!.GameObject.ActiveSelf, 120));
        host.RunSeconds(ButtonAttention.PopSeconds);
        Tap(host, manager.closeZibbyCardButton);
        Assert.True(host.RunUntil(() => manager.closeEvolutionPanelButton!.GameObject.ActiveSelf, 120));
        host.RunSeconds(ButtonAttention.PopSeconds);
        Tap(host, manager.closeEvolutionPanelButton);
    }
}

using Zibbies.Engine;

namespace Zibbies.Game.Framework.Tutorial;

/// <summary>Builds the hint pieces of the main scene: the manager with its hand and pivot, and the hint driver.</summary>
public static class TutorialSetup
{
    public static TutorialManager Create(Transform parent)
    {
        var managerObject = new GameObject("Tutorial Manager", parent);
        var hand = new GameObject("Tutorial Hand", managerObject.Transform, active: false);
        var visual = new GameObject("Hand Visual", hand.Transform);
        TutorialHand.Build(visual.Transform);
        var pivot = new GameObject("Rotation Helper", managerObject.Transform);
        managerObject.AddComponent<TutorialHintDriver>();
        return managerObject.AddComponent<TutorialManager>(m =>
        {
            m.handTransform = hand.Transform;
            m.handVisual = visual.Transform;
            m.rotationHelper = pivot.Transform;
        });
    }
}

using System.Numerics;
using Zibbies.Engine.Animation;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The state machine every popup plays: "Open" (the default, so it runs each time the popup is shown) fades the
/// dimmed backdrop in and bounces the panel up to size; "Close" shrinks and fades it away within the quarter of
/// a second before the popup is switched off.
/// </summary>
public static class PopupAnimation
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.22f;

    public static AnimatorController Build(string panelPath = "Panel")
    {
        var open = AnimationClip.Create(OpenState, OpenSeconds)
            .Float("", SetGroupAlpha, k => k.At(0f, 0f).At(0.15f, 1f, KeyEasing.QuadOut))
            .Scale(panelPath, k => k.At(0f, new Vector3(0.6f, 0.6f, 1f)).At(OpenSeconds, Vector3.One, KeyEasing.BackOut))
            .Build();
        var close = AnimationClip.Create(CloseState, CloseSeconds)
            .Float("", SetGroupAlpha, k => k.At(0f, 1f).At(CloseSeconds, 0f, KeyEasing.QuadIn))
            .Scale(panelPath, k => k.At(0f, Vector3.One).At(CloseSeconds, new Vector3(0.8f, 0.8f, 1f), KeyEasing.QuadIn))
            .Build();
        var controller = new AnimatorController("Popup");
        controller.AddState(OpenState, open);
        controller.AddState(CloseState, close);
        controller.DefaultStateName = OpenState;
        return controller;
    }

    private static void SetGroupAlpha(Zibbies.Engine.GameObject target, float alpha)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = alpha;
    }
}

using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// Builds the popup manager on its own screen canvas with every popup, in drawing order: the loading popup at the
/// back, then the gate, question, input, success, error, and the info popup in front (the "call a grown-up"
/// message shows over the closing gate).
/// </summary>
public static class PopupSetup
{
    /// <param name="channels">the channels to listen to; the game's own unless given (tests keep theirs apart).</param>
    public static PopupManager Create(Transform? parent = null, ObjectDatabase? catalogue = null, GameChannels? channels = null)
    {
        var root = new GameObject("Popup Manager", parent);
        root.AddComponent<Canvas>(c => c.SortingOrder = PopupStyle.CanvasOrder);
        var manager = root.AddComponent<PopupManager>(m =>
        {
            m.objectDatabase = catalogue;
            m.GameInstantiatedEvent = (channels ?? GameChannels.Instance).GameInstantiatedEvent;
        });
        LoadingPopupBuilder.Build(root.Transform, manager);
        GatePopupBuilder.Build(root.Transform, manager);
        MessagePopupBuilder.BuildQuestion(root.Transform, manager);
        MessagePopupBuilder.BuildInput(root.Transform, manager);
        MessagePopupBuilder.BuildSuccess(root.Transform, manager);
        MessagePopupBuilder.BuildError(root.Transform, manager);
        MessagePopupBuilder.BuildInfo(root.Transform, manager);
        return manager;
    }

    /// <summary>
    /// A hidden popup: a full-screen root that fades as one (canvas group), the dimmed backdrop that takes every
    /// touch, and the panel the animations scale.
    /// </summary>
    internal static (GameObject Root, RectTransform Panel) Popup(Transform canvas, string name, Vector2 panelSize)
    {
        var root = Ui.Stretch(canvas, name);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        PopupParts.Backdrop(root.Transform);
        var panel = PopupParts.Panel(root.Transform, panelSize);
        var animator = root.GameObject.AddComponent<Animator>(a =>
        {
            a.Controller = PopupAnimation.Build();
            a.UseUnscaledTime = true;
        });
        root.GameObject.AddComponent<PopupWindow>(w =>
        {
            w.animator = animator;
            w.group = group;
        });
        root.GameObject.SetActive(false);
        return (root.GameObject, panel);
    }
}

using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>A small card with a pet's face and three hopping dots: something is on its way.</summary>
internal static class LoadingPopupBuilder
{
    public static void Build(Transform canvas, PopupManager manager)
    {
        var (root, panel) = PopupSetup.Popup(canvas, "Loading Popup", new Vector2(620f, 500f));
        manager.loadingPopup = root;
        var face = PopupWidgets.Box("Face Hop", panel.Transform, new Vector2(0f, 70f), new Vector2(240f, 240f));
        face.GameObject.AddComponent<LoadingBounce>(b =>
        {
            b.height = 18f;
            b.period = 1.2f;
        });
        manager.randomZibbyPicture = PopupWidgets.Box("Zibby", face.Transform, Vector2.Zero, new Vector2(230f, 230f)).GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var text = PopupWidgets.Text("Text", panel.Transform, new Vector2(0f, -110f), new Vector2(560f, 90f), 60f, PopupStyle.Title, bold: true);
        text.GameObject.AddComponent<LocalizeTMPText>(l => l.m_StringReference = new LocalizedString("ui", "common.loading"));
        var dots = PopupWidgets.Box("Dots", panel.Transform, new Vector2(0f, -190f), new Vector2(240f, 60f));
        for (var i = 0; i < 3; i++)
        {
            PopupWidgets.Rounded("Dot " + i, dots.Transform, new Vector2((i - 1) * 70f, 0f), new Vector2(40f, 40f), i == 1 ? PopupStyle.Question : PopupStyle.Info, 20f).RaycastTarget = false;
        }
        dots.GameObject.AddComponent<LoadingBounce>();
    }
}

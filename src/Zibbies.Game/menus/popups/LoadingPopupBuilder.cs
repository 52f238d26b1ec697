/*
 * Builds the loading popup and gives the manager its root and the picture it can fill with a pet.
 * Both moving parts use LoadingBounce, which moves the children of its object, so the picture and
 * the dots each sit under a parent made for that purpose.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>A small card with a pet's face and three hopping dots: something is on its way.</summary>
internal static class LoadingPopupBuilder
{
    public static void Build(Transform canvas, PopupManager manager)
    {
        var (root, panel) = PopupSetup.Popup(canvas, "Loading Popup", new Vector2(620f, 500f));
        manager.loadingPopup = root;
        var face = Ui.Rect(panel.Transform, "Face Hop", UiLayout.Centred(new Vector2(0f, 70f), new Vector2(240f, 240f)));
        face.GameObject.AddComponent<LoadingBounce>(b =>
        {
            // Lower and slower than the defaults the dots use, 18 units in 1.2 seconds against 26
            // in 0.9.
            b.height = 18f;
            b.period = 1.2f;
        });
        manager.randomZibbyPicture = Ui.Rect(face.Transform, "Zibby", UiLayout.Centred(Vector2.Zero, new Vector2(230f, 230f))).GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var text = Ui.Text(panel.Transform, "Text", UiLayout.Centred(new Vector2(0f, -110f), new Vector2(560f, 90f)), PopupStyle.Heading(60f, PopupStyle.Title));
        text.GameObject.AddComponent<LocalizeTMPText>(l => l.m_StringReference = new LocalizedString("ui", "common.loading"));
        var dots = Ui.Rect(panel.Transform, "Dots", UiLayout.Centred(new Vector2(0f, -190f), new Vector2(240f, 60f)));
        for (var i = 0; i < 3; i++)
        {
            // The dots stand at x -70, 0 and 70. A radius of 20, half their side, makes them
            // round, and the middle one has its own colour.
            Ui.Panel(dots.Transform, "Dot " + i, UiLayout.Centred(new Vector2((i - 1) * 70f, 0f), new Vector2(40f, 40f)), PanelStyle.Flat(i == 1 ? PopupStyle.Question : PopupStyle.Info, 20f));
        }
        // Added after the dots exist, so its first look at the children can find all three.
        dots.GameObject.AddComponent<LoadingBounce>();
    }
}

/*
 * Lays out the profile page and stores its controls in the manager, which fills them and reacts to
 * them. The name button is connected here, while the age slider gets its listener from
 * WireControls when the manager awakes. The avatar choices are made one per catalogue sprite, up
 * to two rows, and handed over as an array in the same order as the sprites.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.UI;
using static Zibbies.Game.Menus.ParentArea.ParentAreaStyle;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>The profile page: the child's name with its change button, the age slider and the avatar grid.</summary>
internal static class ProfilePageBuilder
{
    /// <summary>
    /// Side of a grid cell, spacing included: the circle in it is 16 smaller (134) and the picture
    /// 44 smaller (106). Eight cells take 1200 of the page's 1400 units.
    /// </summary>
    private const float AvatarCell = 150f;
    private const int AvatarColumns = 8;

    public static GameObject Build(Transform pages, ParentAreaManager manager)
    {
        var page = ParentAreaSetup.Page(pages, "Profile Page");
        Title(page, "parent.profile.title");

        Line(page, "Name Label", new Vector2(60f, -150f), new Vector2(300f, 70f), "parent.profile.name");
        manager.playerNameChanger = Framework.UI.Ui.Text(page, "Name", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(360f, -150f), new Vector2(560f, 70f)), Text(48f, Accent));
        TextButton(page, "Change Name Button", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(940f, -140f), new Vector2(400f, 90f)), "parent.profile.changeName", Accent)
            .OnClick.AddListener(manager.OpenChangeNamePanel);

        Line(page, "Age Label", new Vector2(60f, -290f), new Vector2(300f, 70f), "parent.profile.age");
        // The slider helper allows whole numbers only, so the age moves in full years between the
        // two limits.
        manager.playerAgeSlider = Slider(page, "Age Slider", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(380f, -290f), new Vector2(640f, 70f)), Data.Profile.PlayerData.YoungestAge, Data.Profile.PlayerData.OldestAge);
        manager.playerAgeText = Framework.UI.Ui.Text(page, "Age", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(1060f, -290f), new Vector2(280f, 70f)), Text(48f, Ink));

        Line(page, "Avatar Label", new Vector2(60f, -420f), new Vector2(600f, 70f), "parent.profile.avatar");
        var grid = Framework.UI.Ui.Rect(page, "Avatar Grid", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -510f), new Vector2(AvatarCell * AvatarColumns, AvatarCell * 2f)));
        var sprites = ObjectDatabase.Instance.avatarSprites;
        var toggles = new List<AvatarToggle>();
        // Stops at the end of the sprites or after 16, whichever comes first; sprites past the
        // sixteenth get no choice on this page.
        for (var i = 0; i < sprites.Count && i < AvatarColumns * 2; i++)
        {
            // The remainder gives the column and the whole-number division the row, negative
            // because y grows upwards: i = 9 is column 1, row 1, at (150, -150). The brackets
            // matter, since the division has to drop its fraction before the cell size is applied.
            var cell = new Vector2(i % AvatarColumns * AvatarCell, -(i / AvatarColumns) * AvatarCell);
            toggles.Add(AvatarChoice(grid.Transform, "Avatar " + (i + 1), cell, sprites[i]));
        }
        manager.avatarToggles = [.. toggles];
        return page.GameObject;
    }

    /// <summary>A round picture with a ring that lights up while it is the child's avatar.</summary>
    internal static AvatarToggle AvatarChoice(Transform grid, string name, Vector2 topLeft, Sprite? sprite)
    {
        // Shifts the circle by 8 and makes it 16 smaller, so it sits in the middle of its cell
        // with 16 units between neighbours.
        var root = Framework.UI.Ui.Rect(grid, name, UiLayout.Pinned(UiAnchor.TopLeft, topLeft + new Vector2(8f, -8f), new Vector2(AvatarCell - 16f)));
        var hit = Framework.UI.Ui.Panel(root, PanelStyle.Smooth(Color.FromHex("#F1F4FA"), (AvatarCell - 16f) / 2f, takesTouches: true));
        var ring = Framework.UI.Ui.Ellipse(RectTransform.Create("Chosen Ring", root.Transform, r => r.StretchToParent()), Color.FromHex("#FFB300"), 0.86f);
        var picture = Framework.UI.Ui.Picture(root.Transform, "Picture", UiLayout.Centred(Vector2.Zero, new Vector2(AvatarCell - 44f)), sprite, PictureStyle.HideEmpty);
        // The toggle is added first because AvatarToggle needs it; the ring serves as its
        // checkmark, which ties the ring to the chosen state.
        var toggle = root.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = hit;
            t.Checkmark = ring;
        });
        return root.GameObject.AddComponent<AvatarToggle>(a =>
        {
            a.toggle = toggle;
            a.avatarImage = picture;
        });
    }
}

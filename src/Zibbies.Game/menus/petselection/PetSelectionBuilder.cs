/*
 * Builds the whole selection screen in code and connects its parts. Create stacks a backdrop
 * canvas, the animated pet and a front canvas, then fills the front with the player card, the
 * pet's details, the evolution buttons and the roster, and passes the pieces that change to a
 * ZibbySelection. Each roster and evolution button gets its own component, and these talk through
 * the shared selection events, not through references set here: a press in the roster reaches the
 * evolution buttons that way. The buttons that open and close the screen are wired last, since
 * they need the finished ZibbySelection.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>
/// Builds the pet selection in front of the camera, like the reward panel, so the chosen pet can stand animated
/// between the backdrop and the buttons; and the round pet button on the world that opens it.
/// </summary>
public static class PetSelectionBuilder
{
    /// <summary>
    /// The figure's order must stay between the other two, or the pet would vanish behind the
    /// backdrop or cover the text and buttons.
    /// </summary>
    private const int BackOrder = 2500;
    private const int FigureOrder = 2510;
    private const int FrontOrder = 2520;
    /// <summary>
    /// Shared by Create, which spaces the roster with it, and PetButton, which sizes the button and
    /// its name label with it; changing it here keeps them in step.
    /// </summary>
    private const float PetButtonWidth = 270f;

    private static readonly Color Sky = Color.FromHex("#FFF4E0");
    private static readonly Color Ink = Color.FromHex("#4A2F63");
    private static readonly Color CardColour = Color.White;
    private static readonly Color Go = Color.FromHex("#4CC35A");
    private static readonly Color Lock = Color.FromHex("#8C7FA6");
    /// <summary>
    /// Where the pet stands, in the screen object's local units and not in canvas units. The figure
    /// uses it directly and the stage ellipse converts it with ToCanvas, so moving the pet moves
    /// the stage along with it.
    /// </summary>
    private static readonly Vector2 Feet = new(-5.6f, -2.4f);

    public static ZibbySelection Create(Transform managers, MenuManager? menu)
    {
        // The holder carries the ZibbySelection and its audio source, while everything visible
        // hangs under the child screen object. The screen can therefore be switched off without
        // switching off the component that controls it.
        var holder = new GameObject("Zibby Selection", managers);
        var screen = new GameObject("Zibby Selection Screen", holder.Transform);
        screen.AddComponent<CameraFittedPanel>();

        var back = PanelCanvas.Create("Selection Backdrop", screen.Transform, BackOrder).Transform;
        // Twice the reference size, so that the colour still reaches the edges when the view is
        // wider or taller than the reference canvas.
        Ui.Panel(back, "Backdrop", UiLayout.Centred(Vector2.Zero, PanelCanvas.Reference * 2f), new PanelStyle(Sky));
        Ui.Ellipse(Ui.Rect(back, "Stage", UiLayout.Centred(PanelCanvas.ToCanvas(Feet), PanelCanvas.ToCanvas(new Vector2(6.5f, 1.3f)))), Color.FromHex("#FFD9A8"));

        var figure = new GameObject("Shown Zibby", screen.Transform);
        figure.Transform.LocalPosition = new Vector3(Feet, 0f);
        var skeleton = figure.AddComponent<SkeletonRenderer>(r =>
        {
            r.SortingLayer = PanelCanvas.SortingLayer;
            r.SortingOrder = FigureOrder;
        });
        // The blinker works on the skeleton made just above, so the renderer has to exist first.
        figure.AddComponent<SkeletonBlinker>(b => b.Skeleton = skeleton);

        var front = PanelCanvas.Create("Selection Front", screen.Transform, FrontOrder).Transform;
        Ui.Text(front, "Title", UiLayout.Centred(new Vector2(0f, 500f), new Vector2(1300f, 120f)), new TextStyle(92f, Ink), new LocalizedString("ui", "petSelection.title"));
        PlayerCard(front);

        var info = Ui.Rect(front, "Zibby Info", UiLayout.Centred(new Vector2(520f, 110f), new Vector2(1300f, 640f)));
        Ui.Panel(info, new PanelStyle(CardColour, 50f));
        var name = Ui.Text(info.Transform, "Zibby Name", UiLayout.Centred(new Vector2(0f, 240f), new Vector2(1200f, 120f)), new TextStyle(100f, Ink));
        var favourites = Ui.Text(info.Transform, "Favourite Things", UiLayout.Centred(new Vector2(0f, 140f), new Vector2(1200f, 100f)), new TextStyle(56f, Ink) { Wrap = true });
        var badges = Ui.Rect(info.Transform, "Badges", UiLayout.Centred(new Vector2(0f, 0f), new Vector2(1200f, 170f)));
        // The row takes its length from the BadgeType enum, so a new badge type gets a display
        // without a change here. Eight displays span 7 * 148 + 110 = 1146 of the 1200 available; a
        // ninth would stick out.
        var badgeCount = Enum.GetValues<BadgeType>().Length;
        for (var i = 0; i < badgeCount; i++)
        {
            // Subtracting half of the last index centres the row: three badges would sit at x =
            // -148, 0 and 148.
            var display = BadgeDisplayBuilder.Create(badges.Transform, new Vector2(0.5f, 0.5f), new Vector2((i - (badgeCount - 1) / 2f) * 148f, 0f), 110f);
            // At this size the badge's name would be too small to read; the picture says enough.
            display.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault(l => l.GameObject.Name == "Name")?.GameObject.SetActive(false);
        }
        // Stepping with level++ relies on the three levels having consecutive values.
        for (var level = Level.One; level <= Level.Three; level++) EvolutionButton(info.Transform, level);

        var confirm = Ui.Button(front, "Confirm Button", UiLayout.Centred(new Vector2(520f, -300f), new Vector2(520f, 120f)), new ButtonStyle(Go, Darker(Go), 70f, 10f) { TouchPadding = 16f });
        Ui.Text(confirm.Root.Transform, "Label", UiLayout.Centred(Vector2.Zero, new Vector2(460f, 110f)), new TextStyle(76f, Color.White), new LocalizedString("ui", "petSelection.confirm"));

        var close = Ui.Button(front, "Close Button", UiLayout.Centred(new Vector2(1140f, 500f), new Vector2(130f, 130f)), new ButtonStyle(Lock, Darker(Lock), 65f, 8f) { TouchPadding = 16f });
        Icon(close.Root.Transform, 70f, IconShape.Cross);

        var roster = Ui.Rect(front, "Zibby Buttons", UiLayout.Centred(new Vector2(0f, -480f), new Vector2(2400f, 190f)));
        // Read once, when the screen is built: a pet added to the database later gets no button.
        var zibbies = ObjectDatabase.Instance.allZibbies;
        // Buttons are 270 + 12 = 282 apart and centred, so four pets would sit at -423, -141, 141
        // and 423. Eight pets take 7 * 282 + 270 = 2244 of the 2400 available, and nine would need
        // 2526.
        for (var i = 0; i < zibbies.Count; i++) PetButton(roster.Transform, zibbies[i], new Vector2((i - (zibbies.Count - 1) / 2f) * (PetButtonWidth + 12f), 0f));

        var voice = holder.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Voice);
        var selection = holder.AddComponent<ZibbySelection>(s =>
        {
            s.screen = screen;
            s.currentZibbySkeletonAnimation = skeleton;
            s.zibbyName = name;
            s.zibbyFavoriteThings = favourites;
            // The two parents are passed as objects, not as lists of buttons or displays, so their
            // children have to be found through them.
            s.zibbyButtonsParent = roster.GameObject;
            s.badeDisplaysParent = badges.GameObject;
            s.confirmButton = confirm.Button;
            s.audioSource = voice;
        });
        close.Button.OnClick.AddListener(selection.Close);
        // Without a menu or its main canvas there is no button on the world, but the selection is
        // still complete and can be opened through the returned component.
        if (menu?.mainMenuCanvas != null) OpenButton(menu.mainMenuCanvas.Transform, selection);
        return selection;
    }

    /// <summary>The world's round button with the child's pet on it, bottom left.</summary>
    private static void OpenButton(Transform menuCanvas, ZibbySelection selection)
    {
        const float size = 200f;
        var face = Color.FromHex("#FFB347");
        // A corner radius of half the side turns the square into a circle; the remaining sizes are
        // fractions of the side too, so most of the button scales with that one number.
        var button = Ui.Button(menuCanvas, "Zibby Selection Button", UiLayout.Square(new Vector2(0f, 0f), new Vector2(170f, 170f), size), new ButtonStyle(face, Darker(face), size / 2f, size * 0.06f) { TouchPadding = 20f });
        var portrait = Ui.Rect(button.Root.Transform, "Zibby", UiLayout.Centred(new Vector2(0f, -4f), new Vector2(size * 0.74f))).GameObject.AddComponent<RigPortrait>();
        Ui.Shine(button.Root.Transform, UiLayout.Centred(new Vector2(0f, size * 0.22f), new Vector2(size * 0.62f, size * 0.3f)), size * 0.15f);
        // Only the portrait is set. ZibbyCardDisplay skips the parts left null, so here it just
        // keeps the picture up to date with the child's current pet.
        button.Root.GameObject.AddComponent<ZibbyCardDisplay>(c => c.currentZibbySkeleton = portrait);
        button.Button.OnClick.AddListener(selection.Open);
    }

    /// <summary>
    /// Both pictures start without a sprite and the name without text; PlayerCardDisplay fills them
    /// when it starts and again on profile changes.
    /// </summary>
    private static PlayerCardDisplay PlayerCard(Transform front)
    {
        var card = Ui.Rect(front, "Player Card", UiLayout.Centred(new Vector2(-960f, 500f), new Vector2(560f, 150f)));
        Ui.Panel(card, new PanelStyle(CardColour, 75f));
        // Made before the avatar so that it is drawn beneath it, and shifted 6 right and 6 down so
        // that its edge shows.
        var shadow = Ui.Picture(card.Transform, "Avatar Shadow", UiLayout.Pinned(UiAnchor.Left, new Vector2(26f, -6f), new Vector2(120f)), null, new PictureStyle(new Color(0f, 0f, 0f, 0.25f)));
        var avatar = Ui.Picture(card.Transform, "Avatar", UiLayout.Pinned(UiAnchor.Left, new Vector2(20f, 0f), new Vector2(120f)), null, new PictureStyle(Color.White));
        var name = Ui.Text(card.Transform, "Player Name", UiLayout.Pinned(UiAnchor.Left, new Vector2(160f, 0f), new Vector2(370f, 110f)), new TextStyle(64f, Ink, Align: TextAlign.Left));
        return card.GameObject.AddComponent<PlayerCardDisplay>(c =>
        {
            c.playerName = name;
            c.playerAvatar = avatar;
            c.playerAvatarShadow = shadow;
        });
    }

    private static void EvolutionButton(Transform info, Level level)
    {
        // Counts the levels as 0, 1 and 2, which puts the buttons at x = -250, 0 and 250; the name
        // adds one to give Evolution 1 to 3.
        var x = ((int)level - 1) * 250f;
        // SelectEvolutionButton makes a locked stage's button non-interactable and darkens the
        // portrait itself, so the button's own face is kept bright.
        var button = Ui.Button(info, "Evolution " + ((int)level + 1), UiLayout.Centred(new Vector2(x, -190f), new Vector2(220f, 200f)), new ButtonStyle(Color.FromHex("#EFE6FF"), Color.FromHex("#C9B8EA"), 40f, 8f) { TouchPadding = 8f, StaysBrightWhenOff = true });
        var picture = Ui.Rect(button.Root.Transform, "Look", UiLayout.Centred(Vector2.Zero, new Vector2(170f))).GameObject.AddComponent<RigPortrait>();
        // The keyhole is a child of this circle, so switching the one object shows or hides the
        // whole lock.
        var locked = Ui.Circle(button.Root.Transform, "Lock", UiLayout.Centred(new Vector2(70f, -62f), new Vector2(64f)), Lock);
        Ui.Circle(locked.Transform, "Keyhole", UiLayout.Centred(new Vector2(0f, 4f), new Vector2(20f)), Color.White);
        button.Root.GameObject.AddComponent<SelectEvolutionButton>(e =>
        {
            e.evolutionLevel = level;
            e.button = button.Button;
            e.evolutionImage = picture;
            e.lockedStateObject = locked.GameObject;
        });
    }

    private static void PetButton(Transform roster, Zibby zibby, Vector2 position)
    {
        var button = Ui.Button(roster, "Zibby " + zibby.ZibbyID, UiLayout.Centred(position, new Vector2(PetButtonWidth, 180f)), new ButtonStyle(CardColour, Color.FromHex("#E3D6C4"), 40f, 8f) { TouchPadding = 6f });
        var portrait = Ui.Rect(button.Root.Transform, "Zibby", UiLayout.Centred(new Vector2(0f, 22f), new Vector2(130f))).GameObject.AddComponent<RigPortrait>();
        var text = Ui.Text(button.Root.Transform, "Name", UiLayout.Centred(new Vector2(0f, -62f), new Vector2(PetButtonWidth - 20f, 50f)), new TextStyle(40f, Ink));
        var locked = Ui.Circle(button.Root.Transform, "Locked", UiLayout.Centred(new Vector2(100f, 60f), new Vector2(50f)), Lock);
        var unlocked = Ui.Rect(button.Root.Transform, "Unlocked", UiLayout.Centred(Vector2.Zero, Vector2.One));
        // The component gets the pet along with the parts, and takes the picture, name and lock
        // state from it whenever it is enabled.
        button.Root.GameObject.AddComponent<SelectZibbyButton>(b =>
        {
            b.zibby = zibby;
            b.button = button.Button;
            b.zibbyImage = portrait;
            b.zibbyText = text;
            b.lockedStateObject = locked.GameObject;
            b.unlockedStateObject = unlocked.GameObject;
        });
    }

    private static void Icon(Transform parent, float side, IconShape shape) =>
        Ui.Rect(parent, "Icon", UiLayout.Centred(Vector2.Zero, new Vector2(side))).GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = shape;
            i.Color = Color.White;
        });

    /// <summary>
    /// Scales the three colour channels and keeps alpha, so a see-through colour stays equally
    /// see-through; white becomes 0.72 in each channel.
    /// </summary>
    private static Color Darker(Color colour) => new(colour.R * 0.72f, colour.G * 0.72f, colour.B * 0.72f, colour.A);
}

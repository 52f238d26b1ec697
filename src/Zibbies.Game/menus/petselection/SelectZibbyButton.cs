using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>One pet of the roster on the selection screen: its look at the stage the child picked, and its name.</summary>
public sealed class SelectZibbyButton : Component
{
    public Zibby? zibby;
    public Button? button;
    public Image? backgroundImage;
    public RigPortrait? zibbyImage;
    public GameObject? lockedStateObject;
    public GameObject? unlockedStateObject;
    public Label? zibbyText;

    public Zibby? Zibby => zibby;

    /// <summary>Every pet button's press: the screen shows that pet.</summary>
    public static event Action<Zibby>? OnSelectZibby
    {
        add => SelectionEvents.Current.SelectZibby += value;
        remove => SelectionEvents.Current.SelectZibby -= value;
    }

    protected override void Awake() => button?.OnClick.AddListener(SelectZibby);

    protected override void OnEnable() => UpdateZibbyAvailability();

    protected override void Start()
    {
        // The screen opens on the pet the child has now.
        if (zibby != null && GameAssets.Current.PlayerData.CurrentZibby == zibby) SelectZibby();
    }

    public void SelectZibby()
    {
        if (zibby != null) SelectionEvents.Current.SelectZibby?.Invoke(zibby);
    }

    public void UpdateZibbyAvailability()
    {
        if (zibby == null) return;
        if (backgroundImage != null) backgroundImage.Sprite = zibby.SelectBackgroundImage;
        if (zibbyImage != null)
        {
            zibbyImage.Definition = PetLooks.Skeleton(zibby, zibby.SelectedLevel);
            zibbyImage.Color = Color.White;
        }
        lockedStateObject?.SetActive(!zibby.IsCollected);
        unlockedStateObject?.SetActive(zibby.IsCollected);
        if (zibbyText != null) zibbyText.Text = zibby.SelectedZibbyName;
    }
}

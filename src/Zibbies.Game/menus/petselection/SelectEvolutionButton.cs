/*
 * Offers one growth stage of whichever pet is shown. Awake subscribes to the pet buttons' shared
 * event, and OnSelectZibby then works out whether this stage is open and updates the picture,
 * button and lock. A press passes the stage on through SelectionEvents.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus.Selection;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>One of the shown pet's three looks; only a stage the pet has reached can be picked, the others are dark and locked.</summary>
public sealed class SelectEvolutionButton : Component
{
    public static readonly Color LockedTint = new(0f, 0f, 0f, 1f);

    public Level evolutionLevel;
    public PlayerData? playerData;
    public Button? button;
    public Image? backgroundImage;
    public RigPortrait? evolutionImage;
    public GameObject? lockedStateObject;

    /// <summary>
    /// Stores no handlers itself: both accessors forward to the current run's SelectionEvents, so
    /// subscribe and unsubscribe within the same run.
    /// </summary>
    public static event Action<Level>? OnSelectEvolution
    {
        add => SelectionEvents.Current.SelectEvolution += value;
        remove => SelectionEvents.Current.SelectEvolution -= value;
    }

    public bool IsAvailable { get; private set; }

    protected override void Awake()
    {
        button?.OnClick.AddListener(SelectEvolution);
        SelectZibbyButton.OnSelectZibby += OnSelectZibby;
    }

    /// <summary>
    /// The shared event would otherwise keep this button referenced and go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => SelectZibbyButton.OnSelectZibby -= OnSelectZibby;

    protected override void OnEnable()
    {
        // Starts from the child's current pet each time the button is enabled; with no current
        // pet, the previous state stays.
        if ((playerData ?? GameAssets.Current.PlayerData).CurrentZibby is { } current) OnSelectZibby(current);
    }

    public void SelectEvolution()
    {
        // Checked here as well because this public method can be called without going through the
        // button.
        if (IsAvailable) SelectionEvents.Current.SelectEvolution?.Invoke(evolutionLevel);
    }

    public void OnSelectZibby(Zibby zibby)
    {
        if (IsDestroyed) return;
        if (backgroundImage != null) backgroundImage.Sprite = zibby.SelectBackgroundImage;
        // A collected pet at Level.Two opens One and Two but not Three; an uncollected pet opens
        // none.
        IsAvailable = zibby.CurrentLevel >= evolutionLevel && zibby.IsCollected;
        if (evolutionImage != null)
        {
            evolutionImage.Definition = PetLooks.Skeleton(zibby, evolutionLevel);
            evolutionImage.Color = IsAvailable ? Color.White : LockedTint;
        }
        if (button != null) button.Interactable = IsAvailable;
        lockedStateObject?.SetActive(!IsAvailable);
    }
}

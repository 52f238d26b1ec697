/*
 * Runs the pet selection screen from opening to confirmation. Awake claims the singleton slot and
 * gathers the roster buttons and badge displays; Open shows the screen and subscribes to the
 * static select events, and Close unsubscribes again, so the two must stay paired. A picked pet
 * arrives through UpdateZibby and a picked look through UpdateZibbyEvolution; both go on to
 * SetZibbyEvolution, which swaps the figure, and CheckConfirmAvailability, which shows or hides
 * the confirm button. currentZibby is just the pet being looked at: the player's own choice is
 * written in ConfirmSelection.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>
/// The screen where the child picks the pet that goes along and the look it shows: the roster along the bottom,
/// the pet large in the middle with its name, favourite things and badges, and its three looks to pick from.
/// </summary>
public sealed class ZibbySelection : Component
{
    /// <summary>World units the pet in the middle stands tall.</summary>
    public const float PetHeight = 4.4f;

    public ObjectDatabase? objectDatabase;
    public PlayerData? playerData;
    public GameObject? screen;
    public SkeletonRenderer? currentZibbySkeletonAnimation;
    public Label? zibbyName;
    public Label? zibbyFavoriteThings;
    public GameObject? zibbyButtonsParent;
    public GameObject? badeDisplaysParent;
    public SelectZibbyButton[] selectZibbyButtons = [];
    public BadgeDisplay[] badgeDisplays = [];
    public Button? confirmButton;
    public AudioSource? audioSource;
    public LocalizedClip openZibbySelection = LocalizedClip.Voice("choose_zibby");
    public AudioClip? exitSelectionClip;
    public StringEvent ZibbySelectedEvent = GameChannels.Instance.ZibbySelectedEvent;
    public Zibby? currentZibby;
    public bool canConfirm;

    /// <summary>
    /// Skeleton of the stage last put on screen. SetZibbyEvolution compares against it, so asking
    /// for the figure already shown does not set it up again.
    /// </summary>
    private RigDefinition? shownSkeleton;

    public static ZibbySelection? Instance => Runtime.Current.Singletons.Get<ZibbySelection>();

    public PlayerData PlayerData => playerData ?? GameAssets.Current.PlayerData;

    public ObjectDatabase ObjectDatabase => objectDatabase ?? ObjectDatabase.Instance;

    /// <summary>
    /// Read from the screen object itself, so there is no second flag to keep in step; a missing
    /// screen counts as closed.
    /// </summary>
    public bool IsOpen => screen?.ActiveSelf == true;

    protected override void Awake()
    {
        // A second instance destroys its object and leaves before it wires the confirm button or
        // hides the screen.
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Inactive children are included so that buttons switched off at this moment are still
        // found. Without a parent object the array assigned beforehand stays in use.
        selectZibbyButtons = zibbyButtonsParent?.GetComponentsInChildren<SelectZibbyButton>(includeInactive: true) ?? selectZibbyButtons;
        badgeDisplays = badeDisplaysParent?.GetComponentsInChildren<BadgeDisplay>(includeInactive: true) ?? badgeDisplays;
        confirmButton?.OnClick.AddListener(ConfirmSelection);
        screen?.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    /// <summary>The menu's pet button: the world's own buttons step aside while the screen is up.</summary>
    public void Open()
    {
        // A second Open would subscribe the handlers twice, and the single removal in Close would
        // leave one of them behind.
        if (IsOpen) return;
        MenuManager.Instance?.mainMenuCanvas?.SetActive(false);
        screen?.SetActive(true);
        SelectZibbyButton.OnSelectZibby += UpdateZibby;
        SelectEvolutionButton.OnSelectEvolution += UpdateZibbyEvolution;
        AudioManager.Instance?.PlayVoiceShotQueued(openZibbySelection.Load(), 1f);
        ObjectDatabase.CollectAllZibbies();
        foreach (var button in selectZibbyButtons) button.UpdateZibbyAvailability();
        var current = PlayerData.CurrentZibby;
        if (current != null)
        {
            // Called here as well as in UpdateZibby, because that method returns at once when the
            // saved pet is still the one in currentZibby from the last visit.
            ShowBadges(current);
            // Silent, so the pet's name does not sound over the opening voice line queued above.
            UpdateZibby(current, withSound: false);
        }
    }

    public void Close()
    {
        if (!IsOpen) return;
        SelectZibbyButton.OnSelectZibby -= UpdateZibby;
        SelectEvolutionButton.OnSelectEvolution -= UpdateZibbyEvolution;
        screen?.SetActive(false);
        MenuManager.Instance?.CloseGameSelection();
        AudioManager.Instance?.PlaySfxShot(exitSelectionClip, 1f);
    }

    /// <summary>
    /// The form the roster event uses: a pet picked by hand says its name, while Open shows the
    /// saved pet through the other overload without sound.
    /// </summary>
    public void UpdateZibby(Zibby zibby) => UpdateZibby(zibby, withSound: true);

    public void UpdateZibby(Zibby zibby, bool withSound)
    {
        if (zibby == currentZibby) return;
        // Must be set before SetZibbyEvolution runs, since that method takes the pet from this
        // field and not from a parameter.
        currentZibby = zibby;
        if (zibbyFavoriteThings != null) zibbyFavoriteThings.Text = zibby.FavoriteThings;
        SetZibbyEvolution(zibby.SelectedLevel);
        if (zibbyName != null) zibbyName.Text = zibby.SelectedZibbyName;
        // A pet that is not collected can still be looked at, but the confirm button disappears
        // while it is shown.
        canConfirm = zibby.IsCollected;
        ShowBadges(zibby);
        CheckConfirmAvailability();
        if (withSound) PlaySound(zibby.SelectedNameClip);
    }

    public void UpdateZibbyEvolution(Level level)
    {
        var zibby = currentZibby;
        if (zibby == null) return;
        // A look the pet has not grown into yet cannot be picked, whatever asked for it.
        if (level <= zibby.CurrentLevel && zibby.SelectedLevel != level)
        {
            zibby.ChangeLevel(level);
            PlayerData.SyncZibbyData();
        }
        // From here on the pet's SelectedLevel counts, not the level asked for. With CurrentLevel
        // Two and a request for Three, the name of the look already selected is played and the
        // figure stays as it is.
        PlaySound(zibby.SelectedNameClip);
        canConfirm = zibby.IsCollected;
        if (zibbyName != null) zibbyName.Text = zibby.SelectedZibbyName;
        SetZibbyEvolution(zibby.SelectedLevel);
        selectZibbyButtons.FirstOrDefault(b => b.Zibby == zibby)?.UpdateZibbyAvailability();
        CheckConfirmAvailability();
    }

    public void SetZibbyEvolution(Level level)
    {
        // Levels outside One to Three are ignored, so the lookup below is not asked for a stage
        // beyond the three looks.
        if (currentZibby == null || level is < Level.One or > Level.Three || currentZibbySkeletonAnimation == null) return;
        var stage = PetLooks.Stage(currentZibby, level);
        if (stage.Skeleton == shownSkeleton) return;
        shownSkeleton = stage.Skeleton;
        ZibbyFigure.Show(currentZibbySkeletonAnimation, stage);
        // Works out the factor for this stage from PetHeight; X and Y share it, so the pet keeps
        // its proportions.
        var scale = stage.ScaleFor(PetHeight);
        currentZibbySkeletonAnimation.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void CheckConfirmAvailability() => confirmButton?.GameObject.SetActive(canConfirm);

    public void ConfirmSelection()
    {
        var zibby = currentZibby;
        // Checks IsCollected on the pet itself instead of relying on the hidden button. Confirming
        // an uncollected pet, or none, changes no choice and just closes the screen.
        if (zibby is { IsCollected: true })
        {
            PlayerData.CurrentZibby = zibby;
            AudioManager.Instance?.PlayVoiceShotInstant(zibby.SelectedNameClip, 1f);
            ZibbySelectedEvent.Invoke(zibby.SelectedZibbyName);
        }
        Close();
    }

    public void PlaySound(AudioClip? clip)
    {
        if (audioSource == null) return;
        // The same clip keeps playing instead of starting over on repeated taps; a different clip
        // cuts the old one off.
        if (audioSource.IsPlaying && audioSource.Clip == clip) return;
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }

    private void ShowBadges(Zibby zibby)
    {
        // Stops at the shorter of the two lists, so neither index can run past its end.
        for (var i = 0; i < badgeDisplays.Length && i < zibby.Badges.Count; i++) badgeDisplays[i].Initialize(zibby.Badges[i]);
    }
}

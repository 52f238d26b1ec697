using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rigging;
using Zibbies.Engine.UI;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Menus.World.Pet;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.Sleeping;

/// <summary>
/// The full-screen night scene the playtime limit puts the child in front of: the current pet asleep, its name and
/// a button only a grown-up gets past. It also makes the menu pet yawn when the day's play is nearly over.
/// </summary>
public sealed class ZibbySleepingPanel : Component, ISleepingPetScreen
{
    /// <summary>World units the sleeping pet lies tall on the panel.</summary>
    public const float PetHeight = 4.2f;

    /// <summary>How long the menu pet's yawn lasts before it runs about again.</summary>
    public const float YawnSeconds = 2.5f;

    public GameObject? zibbySleepingPanel;
    public SkeletonRenderer? sleepingZibbySkeleton;
    public Label? sleepingZibbyText;
    public Button? wakeUpButton;
    public LocalizedString sleepingZibbyTextSuffix = new("ui", "playtime.sleepingSuffix");
    public LocalizedClip sleepingClip = LocalizedClip.Voice("zibby_sleeping");
    public LocalizedClip sleepyClip = LocalizedClip.Voice("zibby_sleepy");

    public bool IsShown => zibbySleepingPanel?.ActiveSelf == true;

    protected override void Awake()
    {
        wakeUpButton?.OnClick.AddListener(() => LevelManager.Instance?.WakeUpButtonClicked());
        zibbySleepingPanel?.SetActive(false);
    }

    public void Show()
    {
        var zibby = GameAssets.Current.PlayerData.CurrentZibby;
        var look = (zibby == null ? null : ZibbyLookCatalogue.TryGet(zibby.ZibbyID)) ?? ZibbyLookCatalogue.Get(ZibbyLookCatalogue.StartingIds[0]);
        // Asleep as it has grown, whatever look the child picked to show.
        var stage = look.Stage(zibby == null ? 0 : (int)zibby.CurrentLevel);
        if (sleepingZibbySkeleton != null)
        {
            sleepingZibbySkeleton.StartingAnimation = ZibbyMotions.Sleep;
            sleepingZibbySkeleton.Definition = stage.Skeleton;
            if (sleepingZibbySkeleton.HasAnimation(ZibbyMotions.Sleep)) sleepingZibbySkeleton.SetAnimation(ZibbyMotions.Sleep, true);
            var scale = stage.ScaleFor(PetHeight);
            sleepingZibbySkeleton.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (sleepingZibbyText != null) sleepingZibbyText.Text = (zibby?.ZibbyName ?? "") + " " + sleepingZibbyTextSuffix.GetLocalizedString();
        var wasShown = IsShown;
        zibbySleepingPanel?.SetActive(true);
        // Nothing of the world may be pressed behind the sleeping pet.
        MenuManager.Instance?.Disable();
        if (!wasShown) AudioManager.Instance?.PlayVoiceShotQueued(sleepingClip.Load(), 1f);
    }

    public void Hide() => zibbySleepingPanel?.SetActive(false);

    public void WarnSleepy()
    {
        var pet = GameObject.FindFirst<RigMenuZibby>();
        if (pet != null && pet.GameObject.ActiveInHierarchy)
        {
            var figure = pet;
            figure.PlayAnimation(ZibbyMotions.Sleep, false);
            Schedule("Wake From Yawn", YawnSeconds, () => figure.PlayAnimation(MenuZibbyClickable.IdleAnimName, true));
        }
        AudioManager.Instance?.PlayVoiceShotQueued(sleepyClip.Load(), 1f);
    }
}

using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.World;

/// <summary>
/// One building of the world. A tap greets the child with the room's voice line and asks for the game
/// selection of the room's category (see <see cref="GameSelectionRequest"/>); the building bounces and sparkles.
/// </summary>
public sealed class RoomButton : Clickable
{
    public GameCategory category;
    public LocalizedAudioClip openSelectionClip = new();
    public AssetEvent OpenGameSelectionRequest = GameChannels.Instance.OpenGameSelectionRequest;

    /// <summary>The drawing that bounces on a tap (the building without its shadow).</summary>
    public Transform? art;

    public ParticleSystem? sparkles;

    private AudioManager? audioManager;

    public AudioManager? AudioManager => audioManager ??= AudioManager.Instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(RoomClicked);
    }

    protected override void OnDisable()
    {
        OnClick.RemoveListener(RoomClicked);
        base.OnDisable();
    }

    public void RoomClicked()
    {
        // Tutorials and transitions close every door for a moment.
        if (!AreAllInteractable) return;
        OpenGameSelection();
    }

    public void OpenGameSelection()
    {
        AudioManager?.PlayVoiceShotQueued(openSelectionClip.Load(), 1f);
        Bounce();
        GameSelectionRequest.Open(category, OpenGameSelectionRequest);
        MenuManager.Instance?.HideSettingsButton();
    }

    public void CloseGameSelection() => MenuManager.Instance?.ShowSettingsButton();

    private void Bounce()
    {
        sparkles?.Emit(14);
        if (art == null) return;
        Runtime.Current.Tweens.Kill(art);
        art.LocalScale = System.Numerics.Vector3.One;
        art.PunchScale(new System.Numerics.Vector3(0.12f, -0.1f, 0f), 0.45f, 6, 0.6f);
    }
}

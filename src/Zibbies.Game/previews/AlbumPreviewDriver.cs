using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets.Stickers;

namespace Zibbies.Game.Previews;

/// <summary>Plays the child's part in the album preview: stars earned, the album opened, a tab tapped.</summary>
public sealed class AlbumPreviewDriver : Component
{
    public int stars = 37;
    public int ownedStickers = 22;
    public float slowFlipSeconds = 1.6f;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return new WaitSeconds(0.2f);
        var profile = PlayerData.Instance;
        var album = GameObject.FindFirst<StickerAlbum>();
        var button = GameObject.FindFirst<StickerAlbumButton>(includeInactive: true);
        if (profile == null || album == null) yield break;
        profile.StarCount = stars;
        var owned = profile.CollectedStickers;
        foreach (var sticker in album.stickers.Take(ownedStickers).Where(s => !owned.Contains(s.StickerID))) profile.AddSticker(sticker.StickerID);
        profile.SyncStickers();
        // The ring shows the stars stored: switched off and on, as when the menu comes back.
        if (button != null && button.GameObject.ActiveInHierarchy)
        {
            button.Enabled = false;
            button.Enabled = true;
        }
        // Long enough to see the ring in the menu first.
        yield return new WaitSeconds(2.5f);
        album.OpenAlbum();
        album.stickers.FirstOrDefault(s => s.IsUnlocked)?.EnableRadialShine();
        yield return new WaitSeconds(1f);
        album.pageFlipTime = slowFlipSeconds;
        album.GoToPage(3);
    }
}

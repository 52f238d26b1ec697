using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Storage;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// Everything the game remembers about the child. The simple values are read from the store on every get and
/// written on every set, so what one screen writes every other sees at once; the fields only keep the last value
/// read or written. Badges and pets live in memory and are written by the explicit Sync operations.
/// </summary>
public sealed partial class PlayerData
{
    public const string DefaultPlayerName = "Kid";
    public const int YoungestAge = 3;
    public const int OldestAge = 8;

    public ObjectDatabase? objectDatabase;
    public string playerName = "";
    public Sprite? avatar;
    public int playerAge;
    public int starCount;
    public Zibby? currentZibby;
    public List<Badge> badges = [];
    public int dailyPlaytimeLimit;
    public int totalMinutesPlayed;
    public List<string> collectedStickers = [];
    public string collectedStickersJson = "";
    public string badgeDataJson = "";
    public string zibbyDataJson = "";
    public string timeSavedJson = "";
    public List<BadgeData> badgeData = [];
    public List<ZibbyData> zibbyData = [];

    private PlaytimeStore? playtime;

    public static PlayerData? Instance => Runtime.Current.Singletons.Get<PlayerData>();

    public static void SetInstance(PlayerData data) => data.SetInstance();

    /// <summary>The store registered for this run (memory only when the application registered none).</summary>
    public IKeyValueStore Store => CloudServices.Current.Store;

    public ObjectDatabase Database => objectDatabase ?? ObjectDatabase.Instance;

    /// <summary>Called once at boot, before any other use: fresh badges at 0 and no cached texts.</summary>
    public void SetInstance()
    {
        Runtime.Current.Singletons.Set(this);
        BuildPlayerBadges();
        badgeDataJson = "";
        zibbyDataJson = "";
        timeSavedJson = "";
    }

    public string PlayerName
    {
        get
        {
            var stored = Store.GetString(SaveKeys.PlayerName);
            if (string.IsNullOrEmpty(stored))
            {
                Log.Warning("PlayerName is null. Resetting to Kid");
                stored = DefaultPlayerName;
                Store.SetString(SaveKeys.PlayerName, stored);
            }
            return playerName = stored;
        }
        set
        {
            playerName = value;
            Store.SetString(SaveKeys.PlayerName, value);
        }
    }

    /// <summary>
    /// The name to show: the stored one, except that the default every profile starts with is shown in the child's
    /// language until a grown-up sets a name (the store keeps the default as it is).
    /// </summary>
    public string ShownPlayerName => ShownName(PlayerName);

    public static string ShownName(string? stored)
    {
        if (!string.IsNullOrEmpty(stored) && stored != DefaultPlayerName) return stored;
        var localized = DefaultNameText.GetLocalizedString();
        return string.IsNullOrEmpty(localized) ? DefaultPlayerName : localized;
    }

    private static readonly LocalizedString DefaultNameText = new("ui", "player.defaultName");

    /// <summary>The stored avatar; an unknown or missing name becomes a random avatar, whose name is stored.</summary>
    public Sprite? Avatar
    {
        get
        {
            var sprite = Database.GetAvatarSprite(Store.GetString(SaveKeys.AvatarName));
            if (sprite == null && Database.avatarSprites.Count > 0)
            {
                sprite = Database.GetRandomAvatarSprite();
                Store.SetString(SaveKeys.AvatarName, sprite.Name);
            }
            return avatar = sprite;
        }
        set
        {
            if (value == null) return;
            var name = Database.GetAvatarName(value);
            Store.SetString(SaveKeys.AvatarName, name);
            avatar = Database.GetAvatarSprite(name);
        }
    }

    /// <summary>The stored age kept to the ages the games are made for; the stored value itself is left as set.</summary>
    public int PlayerAge
    {
        get
        {
            var stored = (int)Store.GetInt(SaveKeys.PlayerAge);
            if (stored == 0)
            {
                stored = YoungestAge;
                Store.SetInt(SaveKeys.PlayerAge, stored);
            }
            playerAge = stored;
            return Math.Clamp(stored, YoungestAge, OldestAge);
        }
        set
        {
            playerAge = value;
            Store.SetInt(SaveKeys.PlayerAge, value);
        }
    }

    public int StarCount
    {
        get => starCount = StoredValueRanges.ReadCount(Store, SaveKeys.StarCount, "StarCount");
        set
        {
            starCount = value;
            Store.SetInt(SaveKeys.StarCount, value);
        }
    }

    /// <summary>The pet of the stored id, resolved by the roster (which always yields a collected pet); not written back.</summary>
    public Zibby? CurrentZibby
    {
        get => currentZibby = Database.GetZibbyByName(Store.GetString(SaveKeys.CurrentZibbyName));
        set
        {
            if (value == null)
            {
                Log.Warning("PlayerData::CurrentZibby => no pet given; the current pet stays.");
                return;
            }
            currentZibby = value;
            Store.SetString(SaveKeys.CurrentZibbyName, value.ZibbyID);
        }
    }
}

/*
 * Registers developer commands on a DebugConsole when the component starts and carries them out.
 * DebugConsole parses the typed argument and calls the method registered here, which acts on
 * player data, an event channel, the scene loader or the parallax setting. The console must be
 * assigned before Start runs, because registration happens only there.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.World;

namespace Zibbies.Game.Parents.Debug;

/// <summary>Developer commands for trying rewards, the review prompt, the menu and the parallax without playing.</summary>
public sealed class ConsoleCommandsHelper : Component
{
    public AssetEvent AddStickersEvent = GameChannels.Instance.AddStickersEvent;
    public DebugConsole? console;
    public PlayerData? playerData;

    protected override void Start()
    {
        var target = console ?? throw new InvalidOperationException("ConsoleCommandsHelper needs a console.");
        target.RegisterInt("addstars", "Adds amount of stars.", AddStar);
        target.Register("review", "Opens review prompt.", OpenReviewPrompt);
        target.Register("addstickers", "Adds sticker to PlayerData.", AddStickers);
        target.Register("reset", "Reloads Main Menu Scene", ResetMenu);
        target.RegisterFloat("gyro", "Sets gyro sensitivity", SetGyroSensitivity);
    }

    /// <summary>Adds the amount's size either way; worked out wide so no amount can overflow the count.</summary>
    public void AddStar(int amount)
    {
        var player = playerData ?? PlayerData.Instance;
        // Widened before Abs because int.MinValue has no positive int counterpart: -5 adds 5, and
        // int.MinValue gives 2147483648.
        var added = Math.Abs((long)amount);
        // The sum is a long, so a count near int.MaxValue stops at that limit instead of wrapping
        // to a negative number.
        if (player != null) player.StarCount = (int)Math.Clamp(player.StarCount + added, 0L, int.MaxValue);
        Log.Info($"Added {added} stars.");
    }

    public void AddStickers() => AddStickersEvent.Invoke();

    public void OpenReviewPrompt()
    {
        // Without a LevelManager the request goes straight to the store pages.
        if (LevelManager.Instance is { } levels) levels.RateAndReview();
        else Parents.Review.StorePages.RequestReview();
    }

    public void ResetMenu() => Runtime.Current.Scenes.LoadSceneAsync(IntroScene.BuildIndex, LoadSceneMode.Single);

    public void SetGyroSensitivity(float value) => GyroParallax.GyroSensitivity = value;
}

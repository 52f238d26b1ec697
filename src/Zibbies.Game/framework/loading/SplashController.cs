/*
 * Sizes the boot camera, checks for an update when the network is reachable, holds the screen for
 * a moment and then replaces it with the intro scene. Start launches CheckAndContinue without
 * awaiting it, and the result of the check only changes how long the screen is held.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Timing;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Framework.Loading;

/// <summary>The boot screen: checks for a newer version (when online), then loads the intro.</summary>
public sealed class SplashController : Component
{
    public Camera? cam;

    /// <summary>Build index of the intro scene.</summary>
    public int introSceneIndex = 1;

    /// <summary>Shows the update prompt; answers whether the parent accepted it. Without one the update is declined.</summary>
    public Func<UpdateInfo, Task<bool>>? updatePrompt;

    protected override void Awake()
    {
        Log.Info("SplashController::ConfigureCamera");
        // This equals 12 / aspect, so size times aspect stays 12 and the visible width is the same
        // on each screen: 16:9 gives 6.75, 4:3 gives 9.
        if (cam != null) cam.OrthographicSize = 6f / (Runtime.Current.Screen.Aspect * 0.5f);
    }

    protected override void Start() => CheckAndContinue().Forget("SplashController::Start");

    private async Task CheckAndContinue()
    {
        var services = PlatformServices.Current;
        // Seconds to hold the screen when offline, when there is no update or when the check
        // throws; only ShowUpdatePrompt replaces it.
        var delay = 3f;
        if (await services.NetworkStatus.IsInternetReachableAsync(CancellationToken.None))
        {
            try
            {
                var update = await services.AppUpdater.CheckForUpdateAsync(CancellationToken.None);
                if (update.UpdateAvailable)
                {
                    Log.Info("SplashController::Start => Update available.");
                    delay = await ShowUpdatePrompt(update);
                }
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                Log.Error(exception.Message);
            }
        }
        await GameTasks.Delay((int)(delay * 1000f));
        // The object can be destroyed during the awaits above; without this test a dead splash
        // would still switch scenes.
        if (IsDestroyed) return;
        if (cam != null) cam.AudioListenerEnabled = false;
        Runtime.Current.Scenes.LoadSceneAsync(introSceneIndex, LoadSceneMode.Single);
    }

    /// <summary>
    /// Returns the seconds still to wait: 2 after the prompt is answered either way or is absent, 0
    /// when it throws.
    /// </summary>
    private async Task<float> ShowUpdatePrompt(UpdateInfo update)
    {
        try
        {
            var accepted = updatePrompt != null && await updatePrompt(update);
            Log.Info("Update download progress : " + (accepted ? "1" : "0"));
            return 2f;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Info("Failed to update: " + exception.Message);
            return 0f;
        }
    }
}

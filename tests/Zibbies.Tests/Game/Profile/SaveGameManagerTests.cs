/*
 * Checks when the save manager signs in, synchronises and refreshes the profile. A counting fake
 * stands in for the cloud and wraps the roster's own store, so a test can compare the calls made
 * with the messages logged and the data saved. The fake posts its completions to the main loop,
 * which means that a result shows only after the host has stepped. Start adds a manager and steps
 * three times, enough for sign-in and both synchronisations to finish.
 */
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

public sealed class SaveGameManagerTests : IDisposable
{
    private readonly TestRoster roster = new();
    private readonly CountingSync sync;

    public SaveGameManagerTests()
    {
        // The roster's field initialiser has already run, so its store exists by now. The fake
        // must be installed before Start creates the manager.
        sync = new CountingSync(roster.Store);
        CloudServices.Use(sync);
    }

    public void Dispose() => roster.Dispose();

    private SaveGameManager Start()
    {
        var manager = new GameObject("Managers").AddComponent<SaveGameManager>();
        roster.Host.Step(3);
        return manager;
    }

    [Fact]
    public void Starting_signs_in_then_every_completed_synchronisation_refreshes_the_profile()
    {
        Start();
        Assert.Equal(1, sync.SignIns);
        // One synchronisation comes from starting and the other from the completed sign-in.
        Assert.Equal(2, sync.Synchronizations);
        Assert.Contains("SaveGameManager::OnAuthStatusChanged => True", roster.Messages);
        Assert.Equal(2, roster.Messages.Count(m => m == "SaveGameManager::OnSynchronizeComplete => True"));
        Assert.Equal(TestRoster.Ids[0], roster.Profile.currentZibby?.ZibbyID);
        Assert.Contains(roster.Messages, m => m.Contains("CurrentZibbyName : alpha", StringComparison.Ordinal) && m.Contains("\nZibbyData : [", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_synchronisation_is_logged_and_still_refreshes_from_the_local_copy()
    {
        sync.Succeeds = false;
        Start();
        Assert.Contains("SaveGameManager::OnSynchronizeComplete => False", roster.Messages);
        // Nothing had been stored before, so the key exists only because the refresh ran in spite
        // of the failure and wrote the default records.
        Assert.True(roster.Store.HasKey("ZibbyData"));
    }

    [Fact]
    public void Coming_back_from_the_background_synchronises_and_going_there_does_not()
    {
        Start();
        var before = sync.Synchronizations;
        roster.Host.Runtime.SetPaused(true);
        // No step is needed before these checks, because the fake counts a request at the moment
        // it is made, not when it completes.
        Assert.Equal(before, sync.Synchronizations);
        roster.Host.Runtime.SetPaused(false);
        Assert.Equal(before + 1, sync.Synchronizations);
    }

    [Fact]
    public void A_second_manager_removes_only_itself()
    {
        var first = Start();
        var refreshes = roster.Messages.Count(m => m.StartsWith("SaveGameManager::OnSynchronizeComplete", StringComparison.Ordinal));
        var second = first.GameObject.AddComponent<SaveGameManager>();
        roster.Host.Step(3);
        // These are the totals the first manager reached alone, so the second neither signed in
        // nor synchronised.
        Assert.Equal((2, 1), (sync.Synchronizations, sync.SignIns));
        Assert.Equal(refreshes, roster.Messages.Count(m => m.StartsWith("SaveGameManager::OnSynchronizeComplete", StringComparison.Ordinal)));
        // One request must add exactly one message. Two would mean that the second manager was
        // still listening, none that its removal had cut off the first.
        first.Synchronize();
        roster.Host.Step();
        Assert.Equal(refreshes + 1, roster.Messages.Count(m => m.StartsWith("SaveGameManager::OnSynchronizeComplete", StringComparison.Ordinal)));
        Assert.True(second.IsDestroyed);
        // Both managers sit on the same game object, so the duplicate must destroy its component
        // and not the object.
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SaveGameManager.Instance);
    }

    /// <summary>Completes at once on the main loop and counts what was asked.</summary>
    private sealed class CountingSync(IKeyValueStore store) : ICloudSync
    {
        public int SignIns { get; private set; }

        public int Synchronizations { get; private set; }

        public bool Succeeds { get; set; } = true;

        public IKeyValueStore Store { get; } = store;

        public bool IsSignedIn => SignIns > 0;

        public string? PlayerId => "counting";

        public event Action<bool>? SignInStatusChanged;

        public event Action<bool>? SynchronizationCompleted;

        public void SignInSilently()
        {
            SignIns++;
            // Posting instead of invoking keeps the handler from running inside the caller's own
            // call.
            Runtime.Current.Context.Post(_ => SignInStatusChanged?.Invoke(true), null);
        }

        public void Synchronize()
        {
            Synchronizations++;
            // Read now, so changing Succeeds later does not alter a request that is already under
            // way.
            var success = Succeeds;
            Runtime.Current.Context.Post(_ => SynchronizationCompleted?.Invoke(success), null);
        }
    }
}

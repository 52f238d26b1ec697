using Zibbies.Game.Data.Profile;

namespace Zibbies.Tests.Game.Rewards;

/// <summary>
/// A synchronisation answered while the reward panel is open reloads the profile from the store, which does not
/// have the pet's new experience and badge reward yet: they must survive it and reach the store afterwards.
/// </summary>
public sealed class LateSynchronisationTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_synchronisation_completing_during_feeding_keeps_the_pets_reward_and_experience(int piecesFedBefore)
    {
        stage.Open();
        for (var i = 0; i < piecesFedBefore; i++) stage.Feed(stage.Food[i]);
        var progress = stage.Pet.Progress;
        var memoryBadge = stage.Pet.Badges.Single(b => b.BadgeType == BadgeType.Memory).TotalProgress;
        Assert.True(memoryBadge > 0f);

        SaveGameManager.Instance!.Synchronize();
        stage.Host.Step(3);

        Assert.Equal(progress, stage.Pet.Progress);
        Assert.Equal(memoryBadge, stage.Pet.Badges.Single(b => b.BadgeType == BadgeType.Memory).TotalProgress);
        RewardHands.FeedAll(stage.Host);
        stage.Host.RunSeconds(1f);
        Assert.Contains("{\"BadgeType\":7,\"Progress\":0.3", stage.Store.GetString(SaveKeys.ZibbyData));
    }
}

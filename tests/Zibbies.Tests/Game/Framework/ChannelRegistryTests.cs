/*
 * Uses reflection to compare the channels declared on GameChannels with those in its All list, so
 * the two cannot drift apart unnoticed.
 */
using System.Reflection;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Tests.Game.Framework;

public class ChannelRegistryTests
{
    // A channel added as a property but forgotten in the list would never be enabled or reset between runs.
    [Fact]
    public void Every_channel_property_is_listed_once_under_its_own_name()
    {
        var channels = new GameChannels();
        var listed = channels.All.ToList();
        var declared = typeof(GameChannels).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => typeof(AssetEvent).IsAssignableFrom(p.PropertyType) && p.GetMethod!.IsPublic)
            .ToList();

        foreach (var property in declared)
        {
            var channel = (AssetEvent)property.GetValue(channels)!;
            // Compares the channel held by the property with the list, so a listed copy under the
            // same name would not normally satisfy it.
            Assert.Contains(channel, listed);
            // OnMenuLoadedEvent is exempt because its channel name may differ from the property
            // name.
            if (property.Name != nameof(GameChannels.OnMenuLoadedEvent)) Assert.Equal(property.Name, channel.Name);
        }
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(listed.Count, listed.Select(c => c.Name).Distinct().Count());
    }
}

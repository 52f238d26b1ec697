namespace Zibbies.Desktop.Analytics;

/// <summary>One event waiting to be sent, with everything it will carry.</summary>
public sealed record CapturedEvent(string Name, Guid Id, DateTimeOffset Time, string DistinctId, IReadOnlyDictionary<string, object> Properties);

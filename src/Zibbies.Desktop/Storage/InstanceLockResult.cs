namespace Zibbies.Desktop.Storage;

/// <summary>
/// Either the held lock, or why there is none: another copy of the game holds it, or the data folder cannot
/// be written at all (read-only, full, not permitted), which is a different message for the user.
/// </summary>
public sealed record InstanceLockResult(InstanceLock? Lock, bool HeldElsewhere, string? Problem);

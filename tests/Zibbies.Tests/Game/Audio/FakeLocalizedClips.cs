using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;

namespace Zibbies.Tests.Game.Audio;

/// <summary>Localised lines a test sets by table and key.</summary>
internal sealed class FakeLocalizedClips : ILocalizedClips
{
    public Dictionary<(string Table, string Key), AudioClip> Clips { get; } = [];

    public AudioClip? Get(string table, string key) => Clips.GetValueOrDefault((table, key));
}

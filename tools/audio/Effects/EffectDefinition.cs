using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>One effect file: its name, kind, whether it loops, and how to make it.</summary>
public sealed record EffectDefinition(string Id, AssetKind Kind, bool Loops, Func<Sound> Make);

using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>What a level is dealt: the icon pictures, the pet picture's feeling and the pet it shows.</summary>
public readonly record struct EmotionsConfig(IReadOnlyList<RigDefinition> sprites, EmotionsLabel zibbyEmotion, RigDefinition? zibbySprite);

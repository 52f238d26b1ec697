namespace Zibbies.Game.Pets.Looks;

/// <summary>The feelings a pet can show on its face, in the order the feelings games list them.</summary>
public enum ZibbyExpression
{
    Happy = 0,
    Sad = 1,
    Afraid = 2,
    Shocked = 3,
    InLove = 4,
}

namespace Zibbies.Engine.Tweening;

/// <summary>Shorthand for the current runtime's tweens: <c>Tweens.KillAll()</c> when the menu shows or a game starts.</summary>
public static class Tweens
{
    public static TweenManager Manager => Runtime.Current.Tweens;

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);
}

namespace Zibbies.Engine.Tweening;

/// <summary>Runs every tween once per frame.</summary>
public sealed class TweenManager(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    internal void Update() { }

    public void KillAll(bool complete = false) { }

    public int Kill(object target, bool complete = false) => 0;
}

namespace Zibbies.Engine.Tweening;

/// <summary>A callback placed on a sequence's timeline: a tween of no length whose completion is the call.</summary>
internal sealed class SequenceCall : Tween
{
    public SequenceCall(Action action)
        : base(0f)
    {
        onComplete = action;
    }

    private protected override void Render(int loop, float fraction, bool fire) { }
}

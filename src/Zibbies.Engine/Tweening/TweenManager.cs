using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Scenes;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame, after async continuations and before LateUpdate.
/// Tweens created during the tween phase start with the next frame. A tween whose target object
/// has been destroyed is killed quietly. The list is reused, so running tweens allocate nothing per frame.
/// </summary>
public sealed class TweenManager(Runtime runtime)
{
    private readonly List<Tween> tweens = [];

    public Runtime Runtime { get; } = runtime;

    /// <summary>The curve of tweens that set none (sequences, shakes and punches run straight unless told).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens playing or waiting at the top level (tweens inside sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsActive && tween.Parent == null) count++;
            }
            return count;
        }
    }

    internal void Add(Tween tween)
    {
        if (tween.Registered) return;
        tween.Registered = true;
        tweens.Add(tween);
    }

    internal void Update()
    {
        var scaled = Runtime.Clock.DeltaTime;
        var unscaled = Runtime.Clock.UnscaledDeltaTime;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent != null) continue;
            if (tween.TargetGone)
            {
                tween.Finish();
                continue;
            }
            if (tween.IsPaused) continue;
            try
            {
                tween.Advance(tween.UsesUnscaledTime ? unscaled : scaled);
            }
            catch (Exception exception)
            {
                // A broken getter, setter or curve would fail every frame; log it once and drop the tween.
                Log.Exception(exception, "TweenManager::Update");
                tween.Finish();
            }
        }
        RemoveEnded();
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent != null) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Kills the tweens that move an object <paramref name="owns"/> claims (a sequence when any tween in it does).
    /// Tweens that move no object are left alone: nothing says whose they are. Returns how many.
    /// </summary>
    public int KillWhere(Func<GameObject, bool> owns, bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent != null || !tween.Animates(owns)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills the tweens of the objects of <paramref name="scene"/>, so the scenes beside it keep theirs. Returns how many.</summary>
    public int KillInScene(Scene scene, bool complete = false) => KillWhere(owner => owner.Scene == scene, complete);

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>. A game object, its transform and its components all
    /// stand for the same object, so any of them kills the tweens of all of them. Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        var key = KeyOf(target);
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent != null || !ReferenceEquals(tween.TargetKey, key)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether any tween of <paramref name="target"/> (in the sense of <see cref="Kill"/>) is running.</summary>
    public bool IsTweening(object target)
    {
        var key = KeyOf(target);
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent == null && ReferenceEquals(tween.TargetKey, key)) return true;
        }
        return false;
    }

    internal static object KeyOf(object target) => target switch
    {
        Component { GameObject: not null } component => component.GameObject,
        Transform transform => transform.GameObject,
        _ => target,
    };

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent == null) tweens[kept++] = tween;
            else tween.Registered = false;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}

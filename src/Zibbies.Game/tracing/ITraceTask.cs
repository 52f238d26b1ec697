namespace Zibbies.Game.Tracing;

/// <summary>A game's task that finishes once its figure is (almost) traced; repeated calls are ignored by the task.</summary>
public interface ITraceTask
{
    void TaskComplete();
}

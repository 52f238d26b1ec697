using Zibbies.Engine;

namespace Zibbies.Game.Data;

/// <summary>Stand-in until the durable profile store is built: synchronising only counts the requests.</summary>
public sealed class SaveGameManager : Component
{
    public int synchronizations;

    public static SaveGameManager? Instance => Runtime.Current.Singletons.Get<SaveGameManager>();

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    public void Synchronize() => synchronizations++;
}

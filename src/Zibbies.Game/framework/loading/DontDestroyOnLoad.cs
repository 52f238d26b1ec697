using Zibbies.Engine;

namespace Zibbies.Game.Framework.Loading;

/// <summary>Keeps the first object that carries it alive across scene loads; later copies remove themselves.</summary>
public sealed class DontDestroyOnLoad : Component
{
    public static DontDestroyOnLoad? Instance => Runtime.Current.Singletons.Get<DontDestroyOnLoad>();

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Runtime.Current.Scenes.DontDestroyOnLoad(GameObject);
    }
}

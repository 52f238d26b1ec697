using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Framework.Game;

/// <summary>One level of a levelled game: it builds its content when initiated and ends itself with <see cref="LevelPassed"/>.</summary>
public abstract class GameLevel : Component
{
    public ProgressionGameController? progressionGameController;

    public CameraManager? cameraManager;

    /// <summary>Where the camera looks for this level; the level's own position when not set.</summary>
    public Transform? cameraFocus;

    public Transform? zibbyStartPosition;

    private Vector3? focusPosition;

    public Vector3 CameraFocusPosition => cameraFocus?.Position ?? focusPosition ?? Transform.Position;

    public Vector3 ZibbyStartPosition => zibbyStartPosition?.Position ?? Transform.Position;

    public void InitiateLevel(ProgressionGameController controller)
    {
        progressionGameController = controller;
        cameraManager = CameraManager.Instance;
        if (cameraFocus == null) focusPosition = Transform.Position;
        ConfigureLevel();
    }

    public virtual void ConfigureLevel() { }

    public virtual void LevelPassed() => progressionGameController?.InitiateNextLevel();

    /// <summary>The hint for the level's current situation; none by default.</summary>
    public virtual Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(default(TutorialInstruction));
}

using Zibbies.Engine;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>One chord button under the track: a press tries to hit a chord of its shape in the box.</summary>
public sealed class ChordButton : Clickable
{
    public ChordObjectType chordObjectType;
    public GuitarHeroController? guitarHeroController;

    private Action? press;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(press ??= ChordButtonPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (press != null) OnClick.RemoveListener(press);
    }

    public void ChordButtonPressed() => guitarHeroController?.RemoveObject(chordObjectType);
}

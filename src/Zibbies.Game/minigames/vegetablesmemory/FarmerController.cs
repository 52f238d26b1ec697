/*
 * Turns taps on the farmer into opening or closing the thought cloud. A tap stops the tutorial,
 * plays his clip and then tells the level, which handles the cloud itself; this class keeps no
 * open or closed flag but reads the cloud object's active state.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>The farmer: a tap opens his thought cloud (he looks thoughtful) or closes it again; his face answers the child's drops.</summary>
public sealed class FarmerController : Clickable
{
    public VegetableMemoryController? vegetableMemoryController;
    public VegetablesMemoryLevel? vegetablesMemoryLevel;
    public GameObject? cloudTask;
    public ObjectDatabase? objectDatabase;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public SpriteRenderer? farmerFaceRenderer;

    private readonly Action tapped;

    /// <summary>
    /// Keeping one delegate means OnDisable removes exactly what OnEnable added, so switching the
    /// farmer off and on does not stack up listeners.
    /// </summary>
    public FarmerController() => tapped = OnTapped;

    public FarmerFace Face { get; private set; }

    public bool CloudShown => cloudTask is { ActiveSelf: true };

    protected override void Start() => SetFarmersFace(FarmerFace.Happy);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(tapped);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnClick.RemoveListener(tapped);
    }

    private void OnTapped()
    {
        StopTutorialEvent.Invoke();
        FarmerClicked();
    }

    public void SetFarmersFace(FarmerFace face)
    {
        // The mood is recorded before the picture is looked up, so Face changes even when no
        // picture is found and the old one stays on screen.
        Face = face;
        var sprite = (objectDatabase ?? ObjectDatabase.Instance).GetFarmerSpriteFromMood(face);
        if (farmerFaceRenderer != null && sprite != null) farmerFaceRenderer.Sprite = sprite;
    }

    public void FarmerClicked()
    {
        vegetableMemoryController?.PlayFarmerClip();
        if (vegetablesMemoryLevel == null) return;
        // The state is read before the level is told, so the face follows what the tap is about to
        // do.
        if (CloudShown)
        {
            vegetablesMemoryLevel.CloudDeactivated();
            SetFarmersFace(FarmerFace.Default);
        }
        else
        {
            vegetablesMemoryLevel.CloudActivated();
            SetFarmersFace(FarmerFace.Thinking);
        }
    }
}

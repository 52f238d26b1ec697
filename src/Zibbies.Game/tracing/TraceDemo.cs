/*
 * Runs a tracing scene in which the slider, the automatic fill and the hand all move one figure's
 * progress. Start creates the figure, gives its painter and strokes to TraceFiller and connects
 * the controls. Slider and automatic fill paint only in Update, which has TraceFiller draw up to
 * the progress and passes the stroke and point it reached to TraceInput, so both stand at the same
 * place. Tracing by hand travels the other way, from TraceInput's OnProgress through ShowProgress
 * to the slider and label. Space bypasses the progress value and jumps between the strokes listed
 * in geometrySteps.
 */
using System.Collections;
using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Timing;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Tracing;

/// <summary>
/// A developer scene for the tracing engine: one figure to trace by hand or to watch fill by itself, a slider
/// that shows and sets the progress, switches for the automatic fill, the pen, the background and the pen turning
/// along the path, and a hint on the first few starts. Space walks through the figure's parts.
/// </summary>
public sealed class TraceDemo : Component
{
    /// <summary>Seconds an automatic fill takes from empty to full.</summary>
    public const float DivideRatio = 20f;
    public const float TutorialDuration = 5f;
    public const int TutorialMaxShows = 3;
    public const string RunningCount = "RunningCount";

    public DemoTraceComponents[] DemoComponents = [];
    public ComponentsType SelectedComponent = ComponentsType.Sprite;
    public TraceFiller? TraceFiller;
    public Button? HideTutorial;
    public Button? Restart;
    public Slider? Fill;
    public Toggle? AutoFill;
    public Toggle? Cursor;
    public Toggle? Background;
    public Toggle? Follow;
    public Label? SliderText;
    public GameObject? Tutorial;
    public Transform? TutorialContainer;

    /// <summary>The stroke at which each part of the demo figure begins.</summary>
    public int[] geometrySteps = [];

    private GameObject? demoObject;
    private TraceInput? input;
    private Background? background;
    private float progress;
    private int runningCount;
    /// <summary>
    /// Stays set while the automatic fill is on, whereas updateProgress asks for a single repaint
    /// and is cleared once served.
    /// </summary>
    private bool updateFill;
    private bool updateProgress;
    private bool moveForward = true;
    /// <summary>
    /// Starts at 1 because an untouched figure already looks like step 0, so the first Space has to
    /// move on.
    /// </summary>
    private int geometryIndex = 1;

    public TraceInput? Input => input;

    public float Progress => progress;

    protected override void Start()
    {
        var preferences = Runtime.Current.Preferences;
        runningCount = preferences.GetInt(RunningCount, 0);
        // Stored before anything can fail, while the field keeps the old count: runs that read 0,
        // 1 and 2 show the hint, and the one that reads 3 does not.
        preferences.SetInt(RunningCount, runningCount + 1);

        var template = Array.Find(DemoComponents, c => c.Type == SelectedComponent) ?? Array.Find(DemoComponents, c => c.Type == ComponentsType.Sprite);
        if (template == null)
        {
            Log.Error("The trace demo has no figure to show.");
            return;
        }
        if (template.Type != SelectedComponent) Log.Warning($"No {SelectedComponent} demo figure; showing the sprite one.");
        demoObject = template.Template(Transform);
        demoObject.SetActive(true);
        var painter = demoObject.GetComponentInChildren<TracePainter>();
        var container = demoObject.GetComponentInChildren<GeometryContainer>();
        if (TraceFiller != null)
        {
            // Has to be set before the first UpdateProgress, because TraceFiller measures the
            // strokes once on that call and keeps the result.
            TraceFiller.TracePainter = painter;
            TraceFiller.GeometryContainer = container;
        }
        // The listener added below hears only later changes, so the toggle's present state is
        // copied here.
        if (painter != null) painter.SetBrushAngleFollowPath = Follow?.IsOn ?? false;
        input = demoObject.GetComponentInChildren<TraceInput>();
        if (input != null) input.OnProgress += ShowProgress;
        background = demoObject.GetComponentInChildren<Background>();
        if (demoObject.GetComponentInChildren<TraceCanvasScaler>() is { } scaler) scaler.Filler = TraceFiller;

        HideTutorial?.OnClick.AddListener(OnHideTutorial);
        Restart?.OnClick.AddListener(OnRestart);
        Fill?.OnValueChanged.AddListener(OnFillSlider);
        AutoFill?.OnValueChanged.AddListener(OnAutoFillToggle);
        Cursor?.OnValueChanged.AddListener(OnCursorToggle);
        Background?.OnValueChanged.AddListener(OnBackgroundToggle);
        Follow?.OnValueChanged.AddListener(OnFollowToggle);
        if (runningCount < TutorialMaxShows) StartRoutine(ShowTutorial());
    }

    protected override void OnDestroy()
    {
        if (input != null) input.OnProgress -= ShowProgress;
    }

    protected override void Update()
    {
        if (TraceFiller == null || input == null) return;
        if (updateFill || updateProgress)
        {
            if (updateFill)
            {
                // At 60 frames a second each frame adds 1/60 / 20, about 0.0008. Reaching either
                // end flips the direction, so the figure fills and empties in turn until switched
                // off.
                progress += Runtime.Current.Clock.DeltaTime / DivideRatio * (moveForward ? 1f : -1f);
                if (progress >= 1f || progress <= 0f) moveForward = !moveForward;
                progress = Math.Clamp(progress, 0f, 1f);
            }
            TraceFiller.UpdateProgress(progress, out var geometry, out var point);
            input.SetProgress(geometry, point);
            Fill?.SetValueSilently(progress);
            ShowPercent(progress);
            updateProgress = false;
        }
        if (Runtime.Current.Input.WasKeyPressed(Key.Space)) NextPart();
    }

    /// <summary>
    /// Only records the value, so several changes within a frame cost one repaint. That matters
    /// when dragging back, where TraceFiller wipes the mask and redraws from the first stroke.
    /// </summary>
    public void OnFillSlider(float value)
    {
        progress = value;
        updateProgress = true;
        ShowPercent(value);
    }

    public void OnAutoFillToggle(bool check)
    {
        updateFill = check;
        // Hand and slider are locked out during the automatic fill, since Update overwrites the
        // position of both every frame.
        if (input != null) input.Enabled = !check;
        if (Fill != null) Fill.Interactable = !check;
    }

    public void OnCursorToggle(bool check) => TraceFiller?.TracePainter?.BrushObject?.GameObject.SetActive(check);

    public void OnBackgroundToggle(bool check) => background?.BackgroundObject?.SetActive(check);

    public void OnFollowToggle(bool check)
    {
        var painter = TraceFiller?.TracePainter;
        if (painter == null) return;
        painter.SetBrushAngleFollowPath = check;
        // TraceFiller writes the pen's rotation only while following is on, so without this reset
        // the pen would keep its last angle.
        if (!check && painter.BrushObject != null) painter.BrushObject.LocalEulerAngles = default;
    }

    public void OnRestart() => Runtime.Current.Scenes.LoadScene(GameObject.Scene.Name);

    public void OnHideTutorial() => Tutorial?.SetActive(false);

    /// <summary>
    /// With steps 0, 3, 5 the first press paints strokes 0 to 2, the second the whole figure, and
    /// the third returns to step 0 with nothing painted. The last entry therefore stands for the
    /// full figure and its value is not read. Entries must be valid stroke indexes: TraceFiller
    /// clamps them, but TraceInput is handed the raw number.
    /// </summary>
    private void NextPart()
    {
        if (TraceFiller == null || input == null || geometrySteps.Length == 0) return;
        if (geometryIndex + 1 > geometrySteps.Length)
        {
            geometryIndex = 0;
            TraceFiller.UpdateGeometryProgress(geometrySteps[0]);
            input.SetProgress(geometrySteps[0], 0);
        }
        else if (geometryIndex == geometrySteps.Length - 1)
        {
            TraceFiller.UpdateProgress(1f, out var geometry, out var point);
            input.SetProgress(geometry, point);
        }
        else
        {
            TraceFiller.UpdateGeometryProgress(geometrySteps[geometryIndex]);
            input.SetProgress(geometrySteps[geometryIndex], 0);
        }
        geometryIndex++;
    }

    private void ShowProgress(float value)
    {
        Fill?.SetValueSilently(value);
        ShowPercent(value);
        // Drops a slider change still waiting for Update, which would otherwise repaint over what
        // the hand has just traced.
        updateProgress = false;
    }

    private void ShowPercent(float value)
    {
        // The cast cuts off the fraction, so 0.999 reads 99 % and 100 % appears only at a full 1.
        if (SliderText != null) SliderText.Text = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private IEnumerator ShowTutorial()
    {
        yield return null;
        Tutorial?.SetActive(true);
        var brush = TraceFiller?.TracePainter?.BrushObject;
        if (TutorialContainer != null && brush != null)
        {
            // Takes only X and Y from the pen, so the hint keeps its own depth.
            TutorialContainer.Position = new System.Numerics.Vector3(brush.Position.X, brush.Position.Y, TutorialContainer.Position.Z);
        }
        yield return new WaitSeconds(TutorialDuration);
        Tutorial?.SetActive(false);
    }
}

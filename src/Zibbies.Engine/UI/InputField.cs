/*
 * Edits one line of text from the runtime's keyboard input while the field holds focus.
 * ActivateField takes a focus slot shared by the fields of one runtime and DeactivateField gives
 * it back; a click, a lost interactable state, a tap elsewhere, Enter, Escape and disabling all go
 * through these two. While focused, Update gathers a frame's typing and deletions into one new
 * string and hands it to SetText, which filters it, refreshes the label and placeholder and raises
 * the change event. The caret is a separate image under the label, placed again on each focused
 * frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// A one-line text box. A tap focuses it (one field at a time); typed text is appended, Backspace deletes (and
/// repeats while held), Enter submits and Escape or a tap elsewhere ends the edit. <see cref="ContentType"/> and
/// <see cref="CharacterLimit"/> refuse characters as they are typed. <see cref="TextLabel"/> shows the text, with a
/// blinking caret after it while focused; <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Pressable, IPointerClickHandler
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;
    /// <summary>
    /// One mutable slot per runtime, so separate runtimes keep separate focus. The weak table does
    /// not keep a runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, StrongBox<InputField?>> FocusPerRuntime = new();
    private string text = "";
    private bool focused;
    /// <summary>
    /// Seconds since focus or the last edit; going back to 0 makes the caret show at once.
    /// </summary>
    private float caretClock;
    private float backspaceHeld;
    private float repeatClock;
    private Image? caret;

    public InputField()
    {
        PressedScale = 1f;
        PunchScale = 1f;
    }

    public Label? TextLabel { get; set; }

    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public CallbackList<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends (Enter, Escape, a tap elsewhere, or from code).</summary>
    public CallbackList<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter is pressed, before <see cref="OnEndEdit"/>.</summary>
    public CallbackList<string> OnSubmit { get; } = new();

    public bool IsFocused => focused;

    public float CaretWidth { get; set; } = 4f;

    /// <summary>Seconds of one on-and-off blink.</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    /// <summary>The caret graphic, made when the field is first focused.</summary>
    public Image? Caret => caret;

    /// <summary>The field being edited in a runtime, if any.</summary>
    public static InputField? Focused(Runtime runtime) => FocusPerRuntime.GetOrCreateValue(runtime).Value;

    /// <summary>
    /// Filters and refreshes the display just as the Text setter does, but skips OnValueChanged.
    /// </summary>
    public void SetTextSilently(string value) => SetText(value, false);

    public virtual void OnPointerClick(PointerEventData data) => ActivateField();

    /// <summary>Starts editing (and ends the edit of any other field).</summary>
    public void ActivateField()
    {
        if (focused || !IsInteractable()) return;
        var focus = FocusPerRuntime.GetOrCreateValue(GameObject.Runtime);
        // The previous field raises its OnEndEdit and empties the slot here, so this must come
        // before the slot is taken.
        focus.Value?.DeactivateField();
        focus.Value = this;
        focused = true;
        caretClock = 0f;
        backspaceHeld = 0f;
        EnsureCaret();
        UpdateCaret();
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateField()
    {
        // Makes repeated calls harmless, so OnEndEdit is raised once per edit even when an
        // OnSubmit handler has already ended it.
        if (!focused) return;
        // Cleared before the event, so handlers see the field as no longer focused.
        focused = false;
        var focus = FocusPerRuntime.GetOrCreateValue(GameObject.Runtime);
        if (focus.Value == this) focus.Value = null;
        if (caret != null) caret.FadeAlpha = 0f;
        OnEndEdit.Invoke(text);
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshDisplay();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling a focused field also raises OnEndEdit and frees the slot.
        DeactivateField();
    }

    protected override void Update()
    {
        base.Update();
        if (!focused) return;
        if (!IsInteractable() || TappedElsewhere())
        {
            DeactivateField();
            return;
        }
        var input = GameObject.Runtime.Input;
        // Works on a copy so that several characters in one frame cause a single refresh and a
        // single event.
        var edited = text;
        foreach (var c in input.TypedText)
        {
            if (CharacterLimit > 0 && edited.Length >= CharacterLimit) break;
            if (CharacterFilter.Accepts(ContentType, edited, c)) edited += c;
        }
        // Deletions come after the frame's typing: "ab" with "c" and Backspace in the same frame
        // stays "ab".
        edited = ApplyBackspace(input, edited);
        // An untouched string is still the same object, so this cheaply detects an edit; SetText
        // compares the contents.
        if (!ReferenceEquals(edited, text))
        {
            caretClock = 0f;
            SetText(edited, true);
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            // Runs after this frame's typing has been stored, so the submitted text includes it.
            OnSubmit.Invoke(text);
            DeactivateField();
            return;
        }
        // Escape keeps the typed text; nothing is rolled back.
        if (input.WasKeyPressed(Key.Escape))
        {
            DeactivateField();
            return;
        }
        caretClock += GameObject.Runtime.Clock.UnscaledDeltaTime;
        UpdateCaret();
    }

    private string ApplyBackspace(InputState input, string edited)
    {
        var deletions = 0;
        if (input.WasKeyPressed(Key.Backspace))
        {
            deletions = 1;
            backspaceHeld = 0f;
            repeatClock = 0f;
        }
        else if (input.IsKeyDown(Key.Backspace))
        {
            backspaceHeld += GameObject.Runtime.Clock.UnscaledDeltaTime;
            // The press itself deletes one character; repeats start only once the key has been
            // held longer than RepeatDelay.
            if (backspaceHeld > RepeatDelay)
            {
                repeatClock += GameObject.Runtime.Clock.UnscaledDeltaTime;
                // Catches up on slow frames: from 0, a 0.12 second frame gives two deletions and
                // carries 0.02 over.
                while (repeatClock >= RepeatInterval)
                {
                    repeatClock -= RepeatInterval;
                    deletions++;
                }
            }
        }
        if (deletions == 0 || edited.Length == 0) return edited;
        // The floor of 0 keeps the range valid when there are more deletions than characters.
        return edited[..Math.Max(0, edited.Length - deletions)];
    }

    private bool TappedElsewhere()
    {
        var runtime = GameObject.Runtime;
        var touches = runtime.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            // Only new touches count, so a drag that began on the field does not end the edit when
            // it leaves.
            if (touches[i].Phase != TouchPhase.Began) continue;
            var top = runtime.Pointers.RaycastTop(touches[i].Position);
            // Hitting nothing at all also counts as elsewhere.
            if (top == null || !top.Transform.IsChildOf(Transform)) return true;
        }
        return false;
    }

    private void SetText(string? value, bool notify)
    {
        // Null becomes empty and refused characters are dropped: "1a2" in an IntegerNumber field
        // becomes "12".
        var filtered = CharacterFilter.Filter(ContentType, value ?? "", CharacterLimit);
        // Compared after filtering, so a value that changes nothing raises no event.
        if (filtered == text) return;
        text = filtered;
        RefreshDisplay();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void RefreshDisplay()
    {
        if (TextLabel != null) TextLabel.Text = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
        if (focused) UpdateCaret();
    }

    private void EnsureCaret()
    {
        // Without a label no caret is made; the next activation tries again.
        if (caret != null || TextLabel == null) return;
        var colour = TextLabel.Color;
        caret = RectTransform.Create("Caret", TextLabel.Transform).GameObject.AddComponent<Image>(image =>
        {
            // Keeps the caret from catching touches meant for the field.
            image.RaycastTarget = false;
            image.Color = colour;
        });
    }

    private void UpdateCaret()
    {
        if (caret == null || TextLabel == null) return;
        // The lower bound keeps the remainder below from dividing by zero.
        var period = MathF.Max(0.1f, CaretBlinkPeriod);
        // Visible in the first half of each period: with a period of 1, a clock of 1.3 shows it
        // and 1.7 hides it.
        caret.FadeAlpha = focused && caretClock % period < period / 2f ? 1f : 0f;
        var box = TextLabel.RectTransform.Rect;
        var size = TextLabel.EffectiveFontSize;
        // Measured at the label's effective size, so the caret follows text that was shrunk to
        // fit.
        var width = GameObject.Runtime.Text.Measure(text, TextLabel.ResolvedFont, size).X;
        var align = TextLabel.Alignment;
        // Finds where the text ends: centred text 100 wide ends 50 right of the centre, and
        // right-aligned text ends at the box edge.
        var x = align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X + width,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax,
            _ => box.Center.X + width / 2f,
        };
        var y = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.YMax - size / 2f,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y + size / 2f,
            _ => box.Center.Y,
        };
        // Leaves a gap of one caret width after the text but stays inside the box when the text
        // overflows.
        x = Math.Clamp(x + CaretWidth, box.X, box.XMax);
        var rect = caret.RectTransform;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y) - box.Center, new Vector2(CaretWidth, size * 1.1f), new Vector2(0.5f, 0.5f));
    }
}

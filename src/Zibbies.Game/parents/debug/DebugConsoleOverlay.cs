using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Parents.Debug;

/// <summary>
/// The developer console over the game: the back-quote key shows and hides it; Enter runs the typed line and the
/// answer appears above it. It exists only in debug mode.
/// </summary>
public sealed class DebugConsoleOverlay : Component
{
    public const Key ToggleKey = Key.Backquote;
    public const int MaxLines = 12;

    public DebugConsole console = new();
    public GameObject? panel;
    public InputField? input;
    public Label? output;

    private readonly List<string> lines = [];

    public bool IsOpen => panel?.ActiveSelf ?? false;

    protected override void Awake()
    {
        input?.OnSubmit.AddListener(Submit);
        Write("Type help for the commands.");
    }

    protected override void Update()
    {
        if (Runtime.Current.Input.WasKeyPressed(ToggleKey)) Toggle();
        // The field lets go of the keyboard after Enter; while the console is open it keeps the typing.
        else if (IsOpen && input is { IsFocused: false }) input.ActivateField();
    }

    public void Toggle()
    {
        if (panel == null) return;
        var open = !panel.ActiveSelf;
        panel.SetActive(open);
        if (input == null) return;
        input.SetTextSilently("");
        if (open) input.ActivateField();
        else input.DeactivateField();
    }

    public void Submit(string line)
    {
        // The toggle key types its own character; it is never part of a command.
        line = line.Replace("`", "", StringComparison.Ordinal);
        var answer = console.Execute(line);
        if (answer.Length > 0) Write(answer);
        if (input == null) return;
        input.SetTextSilently("");
    }

    private void Write(string text)
    {
        lines.AddRange(text.Split('\n'));
        if (lines.Count > MaxLines) lines.RemoveRange(0, lines.Count - MaxLines);
        if (output != null) output.Text = string.Join("\n", lines);
    }
}

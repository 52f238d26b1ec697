/*
 * Cycles through a fixed list of popup states, driven by a count of Update calls and not by time.
 * Update works out which step is due, and Show first clears what the previous step left open, then
 * writes the caption and opens the new state. The popup manager must be assigned before the first
 * Update, because step 0 is shown at once; the overlay and caption may be null.
 */
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Previews;

/// <summary>Drives the popup showcase: a new popup every <see cref="StepFrames"/> frames, named in the caption.</summary>
public sealed class PopupShowcase : Component
{
    public const int StepFrames = 100;

    public PopupManager? popups;
    public ExitGameButtonCanvas? overlay;
    public Label? caption;

    private int frame;

    /// <summary>
    /// The position in this list is the case number in Show, and the overlay test there counts from
    /// index 9, so inserting or moving an entry means changing both.
    /// </summary>
    private static readonly string[] Steps =
    [
        "info", "error", "question (update)", "input", "success", "loading", "gate", "gate: 1 9 typed",
        "gate refused: call a grown-up", "exit prompt over the game", "one star", "three stars",
    ];

    protected override void Update()
    {
        // Frame 0 shows step 0, frame 900 shows step 9, and frame 1200 gives 12, which wraps back
        // to step 0.
        if (frame % StepFrames == 0) Show(frame / StepFrames % Steps.Length);
        frame++;
    }

    private void Show(int step)
    {
        var p = popups!;
        p.CloseAllPopups();
        // The gate is switched off by its own call in addition to CloseAllPopups, so steps 6 to 8
        // begin with it hidden.
        p.securityPopup?.SetActive(false);
        // The overlay is on only for the last three steps, and is switched on before the star
        // calls below reach it.
        overlay?.GameObject.SetActive(step >= 9);
        if (caption != null) caption.Text = $"{step + 1}/{Steps.Length}  {Steps[step]}";
        switch (step)
        {
            case 0: p.OpenInfoPopup(Text("parent.title"), Text("playtime.resetMessage"), null); break;
            case 1: p.OpenErrorPopup(Text("parent.name.errorTitle"), Text("parent.name.warningLength"), null); break;
            case 2: p.OpenQuestionPopup(Text("update.title"), Text("update.message"), null, null); break;
            case 3: p.OpenInputPopup(Text("parent.name.title"), Text("parent.name.text"), "Mia", null, null); break;
            case 4: p.OpenSuccessPopup(Text("feedback.thanks.title"), Text("feedback.thanks.message")); break;
            case 5: p.OpenLoadingPopup(); break;
            case 6: p.OpenSecurityPopup(null); break;
            case 7:
                p.OpenSecurityPopup(null);
                p.InputAnswer(1);
                p.InputAnswer(9);
                break;
            case 8:
                p.OpenSecurityPopup(null);
                foreach (var digit in new[] { 2, 0, 2, 0 }) p.InputAnswer(digit);
                break;
            case 9: p.ExitGamePrompt(null, null); break;
            case 10: overlay?.ActivateStar(); break;
            case 11: overlay?.OnThreeStarsGainRequest(); break;
        }
    }

    private static string Text(string key) => new LocalizedString("ui", key).GetLocalizedString();
}

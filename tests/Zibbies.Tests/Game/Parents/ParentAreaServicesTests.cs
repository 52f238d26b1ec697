using System.Text;
using Zibbies.Desktop.Worksheets;
using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus.ParentArea;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Review;
using Zibbies.Game.Parents.Shortcuts;
using Zibbies.Game.Parents.Worksheets;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>
/// The parent area's service buttons in the running main scene, used with taps only: the sheets reach the viewer,
/// the feedback reaches the mail sender, and the store pages open only past the gate.
/// </summary>
public sealed class ParentAreaServicesTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Each test gets a real directory of its own, because the sheets are written to disk and their
    /// bytes are read back.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-area-sheets-").FullName;
    private readonly RecordingViewer viewer = new();
    private readonly RecordingSender sender = new();
    private readonly RecordingPages pages = new();
    private readonly MainSceneRun run;

    /// <summary>
    /// The run is built first and the services are replaced afterwards, on the instance that is
    /// current by then. English is selected explicitly because the sheet's file name carries the
    /// language.
    /// </summary>
    public ParentAreaServicesTests()
    {
        run = new MainSceneRun(new MemoryKeyValueStore(), new ManualWallClock(Morning));
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        var services = PlatformServices.Current;
        services.WorksheetStore = new FileWorksheetStore(folder);
        services.DocumentViewer = viewer;
        services.EmailSender = sender;
        services.Mail = new MailDeployment("mail.example.org", "feedback@example.org", "not-a-real-password");
        services.WebPages = pages;
    }

    /// <summary>
    /// The host steps while the scene still exists, then the run ends, and the directory goes last,
    /// when no scene is left to use the sheets in it.
    /// </summary>
    public void Dispose()
    {
        run.Host.Step(3);
        run.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static ParentAreaManager Area => ParentAreaManager.Instance!;

    /// <summary>
    /// Goes through the host's input at the centre of the target's screen rectangle instead of
    /// calling the click handler, so the target must be laid out at that spot.
    /// </summary>
    private void Tap(Component target) => run.Host.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>
    /// Searches inactive pages too, so finding a button does not prove that its tab is open. Single
    /// throws when the name is missing or used twice.
    /// </summary>
    private Button AreaButton(string name) => Area.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Tabs are found by object name, such as "Tab feedback", and not by their label, which changes
    /// with the language.
    /// </summary>
    private void SelectTab(string name) => Tap(Area.GetComponentsInChildren<ParentAreaButton>().Single(t => t.GameObject.Name == "Tab " + name).button!);

    /// <summary>
    /// Expects the gate popup to be open or opening. The year is entered one key at a time, "Key
    /// 1", "Key 9", "Key 8", "Key 0", and the fourth digit settles the answer with no confirming
    /// tap. The pauses give the popup time to appear and to go.
    /// </summary>
    private void AnswerGateWithTaps()
    {
        run.Host.RunSeconds(0.6f);
        var keypad = MainSceneRun.Popups.securityPopup!.GetComponentsInChildren<Button>().ToDictionary(b => b.GameObject.Name);
        foreach (var digit in "1980") Tap(keypad["Key " + digit]);
        run.Host.RunSeconds(0.6f);
    }

    private void OpenThroughTheGate()
    {
        Tap(MenuManager.Instance!.parentAreaButton!);
        AnswerGateWithTaps();
        Assert.True(Area.IsOpen);
    }

    /// <summary>
    /// The waits on both sides keep the tap from landing while the popup is still appearing, and
    /// the next tap from landing while it is still leaving.
    /// </summary>
    private void PressOk(Button button)
    {
        run.Host.RunSeconds(0.6f);
        Tap(button);
        run.Host.RunSeconds(0.6f);
    }

    /// <summary>
    /// Follows one sheet from the tap to the stored file, then fails Save and Share in turn. An
    /// error must hide the sheet panel after a failed save, and the sheet must open again after
    /// each failure.
    /// </summary>
    [Fact]
    public void A_sheet_opens_as_a_stored_pdf_and_failed_save_or_share_shows_the_error_popup()
    {
        var opened = 0;
        // The listener is added before the area opens, so the count of 1 shows that choosing the
        // tab raises the event once.
        GameChannels.Instance.WorksheetsOpenedEvent.AddListener(_ => opened++);
        OpenThroughTheGate();
        SelectTab("worksheets");
        Assert.Equal(1, opened);

        Tap(AreaButton("Worksheet counting"));
        // The sheet reaches the viewer some time after the tap, so the host runs until the call is
        // recorded.
        Assert.True(run.Host.RunUntil(() => viewer.Opened.Count == 1));
        var path = viewer.Opened[0];
        Assert.Equal(folder, Path.GetDirectoryName(path));
        // The name joins the sheet and the language chosen in the constructor: counting and en.
        Assert.Equal("counting_en.pdf", Path.GetFileName(path));
        // Five ASCII bytes are enough to show that the stored file starts as a PDF.
        Assert.StartsWith("%PDF-", Encoding.ASCII.GetString(File.ReadAllBytes(path), 0, 5), StringComparison.Ordinal);
        var panel = Area.worksheetPanel!;
        Assert.True(panel.Panel.ActiveSelf);

        var popups = MainSceneRun.Popups;
        // Only saving and sharing look at this switch; Open keeps recording, which lets the sheet
        // be reopened below while it is still set.
        viewer.Fail = true;
        Tap(panel.Save);
        Assert.True(run.Host.RunUntil(() => popups.errorPopup!.ActiveSelf));
        Assert.False(panel.Panel.ActiveSelf);
        PressOk(popups.okErrorButton!);

        Tap(AreaButton("Worksheet counting"));
        // The second opening is expected right after the tap, with no waiting as there was the
        // first time.
        Assert.Equal(2, viewer.Opened.Count);
        Tap(panel.Share);
        Assert.True(run.Host.RunUntil(() => popups.errorPopup!.ActiveSelf));
        PressOk(popups.okErrorButton!);

        Tap(AreaButton("Worksheet counting"));
        Assert.True(panel.Panel.ActiveSelf);
        // The sheet panel is still up here, so this shows that closing the area takes the panel
        // with it.
        Tap(AreaButton("Close Button"));
        Assert.False(Area.IsOpen);
        Assert.False(panel.Panel.ActiveSelf);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Sends the same message twice, first to a failing sender and then to a working one. The text
    /// may be cleared only after success, or a parent would have to write it again.
    /// </summary>
    [Fact]
    public void Feedback_is_sent_with_taps_and_a_failure_keeps_the_message_for_another_try()
    {
        OpenThroughTheGate();
        SelectTab("feedback");
        var parts = Area.feedbackParts!;
        // Send stays off until both the address and the message are filled in.
        Assert.False(parts.Send.Interactable);
        Tap(parts.Mail);
        // Typed keys go to the field that was tapped just before, so each tap has to come ahead of
        // its text.
        run.Host.Type("parent@example.com");
        Tap(parts.Message);
        run.Host.Type("We love the tracing sheets.");
        Assert.True(parts.Send.Interactable);

        sender.Fail = true;
        Tap(parts.Send);
        var popups = MainSceneRun.Popups;
        Assert.True(run.Host.RunUntil(() => popups.errorPopup!.ActiveSelf));
        Assert.Equal("We love the tracing sheets.", parts.Message.Text);
        Assert.True(parts.Send.Interactable);
        Assert.False(popups.successPopup!.ActiveSelf);
        PressOk(popups.okErrorButton!);

        sender.Fail = false;
        Tap(parts.Send);
        Assert.True(run.Host.RunUntil(() => popups.successPopup!.ActiveSelf));
        // Single also proves that the failed try left no mail behind and that the second try sent
        // just one.
        var mail = sender.Sent.Single();
        // The mail goes to the address of the deployment, while the parent's own address is used
        // only for the reply.
        Assert.Equal("feedback@example.org", mail.To);
        Assert.Equal("parent@example.com", mail.ReplyTo);
        Assert.Contains("We love the tracing sheets.", mail.Body, StringComparison.Ordinal);
        // The emptied message makes the form incomplete again, which is why Send turns off.
        Assert.Equal("", parts.Message.Text);
        Assert.False(parts.Send.Interactable);
        // Checked after a failed and a successful send, so neither path may write the mail
        // password to the log.
        Assert.DoesNotContain(run.Host.Logs, l => l.Message.Contains("not-a-real-password", StringComparison.Ordinal));
    }

    public static TheoryData<string, string> StoreButtons => new()
    {
        { "Update Button", "https://example.org/releases/2.0" },
        { "Rate Button", "https://example.org/rate" },
    };

    /// <summary>
    /// The gate is answered twice: once to enter the area and once more for the button. The empty
    /// list between the tap and the second answer is what proves the page waits for the grown-up.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreButtons))]
    public void A_store_button_asks_the_gate_before_its_page_opens(string button, string page)
    {
        // Both pages are set in both cases, so opening the wrong one for a button would show up in
        // the final comparison.
        PlatformServices.Current.AcceptedReleasePage = "https://example.org/releases/2.0";
        PlatformServices.Current.ReviewPage = new Uri("https://example.org/rate");
        OpenThroughTheGate();
        SelectTab("feedback");
        Tap(AreaButton(button));
        Assert.True(MainSceneRun.Popups.securityPopup!.ActiveSelf);
        Assert.Empty(pages.Opened);
        AnswerGateWithTaps();
        Assert.Equal(page, pages.Opened.Single().ToString());
    }

    /// <summary>
    /// With no page set there is nothing to guard, so the info popup comes up at once and the gate
    /// is not asked a second time.
    /// </summary>
    [Theory]
    [InlineData("Update Button")]
    [InlineData("Rate Button")]
    public void A_store_button_without_its_page_says_so(string button)
    {
        OpenThroughTheGate();
        SelectTab("feedback");
        Tap(AreaButton(button));
        run.Host.RunSeconds(0.6f);
        Assert.True(MainSceneRun.Popups.infoPopup!.ActiveSelf);
        Assert.False(MainSceneRun.Popups.securityPopup!.ActiveSelf);
        Assert.Empty(pages.Opened);
    }

    /// <summary>
    /// Calls the shortcut handler directly, as no launcher exists here. The area must stay closed
    /// until the gate is answered and then open on the feedback tab.
    /// </summary>
    [Fact]
    public void The_launcher_feedback_action_opens_the_feedback_page_past_the_gate()
    {
        GameObject.Find("Managers")!.GetComponent<AppShortcutsManager>()!.OnShortcutClicked("feedback");
        Assert.False(Area.IsOpen);
        AnswerGateWithTaps();
        Assert.True(Area.IsOpen);
        Assert.True(Area.feedbackParentAreaButton!.isSelected);
    }

    /// <summary>
    /// Failures are returned as failed tasks and not thrown from the call, so the game meets them
    /// when it awaits the result.
    /// </summary>
    private sealed class RecordingViewer : IDocumentViewer
    {
        public List<string> Opened { get; } = [];
        public bool Fail { get; set; }

        public void Open(string path) => Opened.Add(path);

        /// <summary>
        /// Success answers with a made-up path ending in the file name; nothing is copied on disk.
        /// </summary>
        public Task<string> SaveCopyAsync(string path, string fileName, CancellationToken token) =>
            Fail ? Task.FromException<string>(new IOException("disk full")) : Task.FromResult("/documents/Zibbies/" + fileName);

        public Task ShareAsync(string path, CancellationToken token) => Fail ? Task.FromException(new IOException("no file manager")) : Task.CompletedTask;
    }

    private sealed class RecordingSender : IEmailSender
    {
        public List<FeedbackMail> Sent { get; } = [];
        public bool Fail { get; set; }

        public Task SendAsync(FeedbackMail mail, EmailAccount account, CancellationToken token)
        {
            if (Fail) return Task.FromException(new IOException("connection refused"));
            // Locked because a send may run away from the test's thread.
            lock (Sent) Sent.Add(mail);
            return Task.CompletedTask;
        }
    }

    private sealed class RecordingPages : IWebPageOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri page) => Opened.Add(page);
    }
}

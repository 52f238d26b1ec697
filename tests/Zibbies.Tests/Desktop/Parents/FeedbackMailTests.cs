/*
 * Drives the feedback form from typed text to a delivered mail. A headless host steps the game,
 * the form sends through MailKit, and a local SMTP server or a silent socket plays the other side.
 * A test points the settings at its peer with UseServer, types with Fill, sends, and steps the
 * host until IsSending clears. The port and time limits are static on the sender, so they outlive
 * a single test instance, and a test has to set the ones it depends on before sending.
 */
using System.Net;
using System.Net.Sockets;
using netDumbster.smtp;
using Zibbies.Desktop.Mail;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The feedback form sending through MailKit to real SMTP peers on this machine.</summary>
public sealed class FeedbackMailTests : IDisposable
{
    private const string FeedbackAddress = "feedback@zibbies.test";
    private const string Password = "not-a-real-secret-1";

    private readonly HeadlessHost host = new();
    private readonly FeedbackForm form;
    private readonly PopupManager popups;

    public FeedbackMailTests()
    {
        PlatformServices.Current.EmailSender = new MailKitEmailSender();
        popups = PopupSetup.Create();
        var root = new GameObject("Feedback");
        form = root.AddComponent<FeedbackForm>(f =>
        {
            f.userMail = new GameObject("Mail", root.Transform).AddComponent<InputField>();
            f.userMessage = new GameObject("Message", root.Transform).AddComponent<InputField>();
            f.sendFeedbackButton = new GameObject("Send", root.Transform).AddComponent<Button>();
            f.sendFeedbackText = new GameObject("Send Label", root.Transform).AddComponent<Label>();
        });
        host.Step();
    }

    /// <summary>
    /// The host, address and password travel in the deployment while the port is a static of the
    /// sender, so both must be set before SendFeedback.
    /// </summary>
    private void UseServer(int port)
    {
        PlatformServices.Current.Mail = new MailDeployment("127.0.0.1", FeedbackAddress, Password);
        SimpleEmailSender.Port = port;
    }

    private void Fill(string address, string message)
    {
        form.userMail!.Text = address;
        form.userMessage!.Text = message;
    }

    /// <summary>
    /// An address without an @ is refused and one with a display name passes; a single character is
    /// enough for the message.
    /// </summary>
    [Theory]
    [InlineData("mama.example.com", "Hello", false)]
    [InlineData("mama@example.com", "", false)]
    [InlineData("mama@example.com", "H", true)]
    [InlineData("Mama <mama@example.com>", "Hi", true)]
    public void The_send_button_works_only_for_an_address_and_a_message(string address, string message, bool enabled)
    {
        Fill(address, message);
        // No host step comes between typing and this check, so a text change has to update the
        // button and its label at once.
        Assert.Equal(enabled, form.sendFeedbackButton!.Interactable);
        Assert.Equal(enabled ? FeedbackForm.ValidLabel : FeedbackForm.InvalidLabel, form.sendFeedbackText!.Color);
    }

    [Fact]
    public void The_mail_reaches_the_server_with_subject_body_reply_address_and_a_croatian_name()
    {
        using var server = Configuration.Configure().WithAddress(IPAddress.Loopback).WithRandomPort().Build();
        UseServer(server.Configuration.Port);
        new PlayerData().SetInstance();
        // The name ends up in the subject, so its letters test header encoding while the message
        // below tests the body.
        PlayerData.Instance!.PlayerName = "Đurđica";
        Fill("mama@example.com", "Naša kći voli ježa! Hvala.");

        form.SendFeedback();
        // The button must go off within the SendFeedback call itself, before any step, so that a
        // second press cannot send the mail twice.
        Assert.False(form.sendFeedbackButton!.Interactable);
        // The send finishes on other threads, and the form takes in the result only while the host
        // is stepped.
        Assert.True(host.StepUntil(() => !form.IsSending), "the send never finished");

        var mail = Assert.Single(server.ReceivedEmail);
        Assert.Equal(FeedbackAddress, mail.FromAddress.Address);
        Assert.Equal(FeedbackAddress, Assert.Single(mail.ToAddresses).Address);
        // Parsing the raw data again undoes any transfer or header encoding, so the checks compare
        // the text a reader would see.
        var parsed = MimeKit.MimeMessage.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(mail.Data)));
        Assert.Equal("Feedback from: Đurđica", parsed.Subject);
        Assert.Equal("mama@example.com", Assert.Single(parsed.ReplyTo.Mailboxes).Address);
        // Mail lines end in CRLF on the wire, and the final line break is not part of what was
        // typed, so both are normalised first.
        Assert.Equal("From: \nmama@example.com\n\nContent:\nNaša kći voli ježa! Hvala.", parsed.TextBody!.Replace("\r\n", "\n").TrimEnd('\n'));
        Assert.True(popups.successPopup!.ActiveSelf);
        Assert.Equal("", form.userMessage!.Text);
        Assert.Equal("mama@example.com", form.userMail!.Text);
        // Success empties the message and keeps the address; with an empty message the button is
        // off again by the usual rule.
        Assert.False(form.sendFeedbackButton.Interactable);
        Assert.DoesNotContain(host.Logs, l => l.Message.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_gives_the_error_popup_within_the_time_limit_and_keeps_the_message()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var accepted = new List<TcpClient>();
        // Accepts connections but never writes the greeting an SMTP client waits for. The list
        // keeps the clients referenced so they stay open, and stopping the listener later makes
        // the accept throw, which ends this loop.
        _ = Task.Run(async () =>
        {
            while (true) accepted.Add(await silent.AcceptTcpClientAsync());
        });
        UseServer(((IPEndPoint)silent.LocalEndpoint).Port);
        // Each step alone would wait far longer than the test does, so only the limit on the whole send can end it
        // in time; a loaded machine then costs margin, not a failure.
        SimpleEmailSender.StepTimeout = TimeSpan.FromSeconds(60);
        SimpleEmailSender.TotalTimeout = TimeSpan.FromSeconds(2);
        Fill("tata@example.com", "Ne zaboravi me");

        form.SendFeedback();
        Assert.True(host.StepUntil(() => !form.IsSending, 30), "the form stayed disabled: the whole send has no time limit");

        Assert.True(popups.errorPopup!.ActiveSelf);
        Assert.False(popups.successPopup!.ActiveSelf);
        // After a failure the text stays and the button comes back, so the parent can try again
        // without retyping.
        Assert.Equal("Ne zaboravi me", form.userMessage!.Text);
        Assert.True(form.sendFeedbackButton!.Interactable);
        silent.Stop();
        foreach (var client in accepted) client.Dispose();
    }

    [Fact]
    public void Without_a_mail_account_the_parent_sees_an_error_and_the_message_stays()
    {
        // With no account there is no peer to wait for, so the failure has to show within 5
        // seconds.
        PlatformServices.Current.Mail = MailDeployment.None;
        Fill("mama@example.com", "Hello");
        form.SendFeedback();
        Assert.True(host.StepUntil(() => !form.IsSending, 5));
        Assert.True(popups.errorPopup!.ActiveSelf);
        Assert.Equal("Hello", form.userMessage!.Text);
        Assert.True(form.sendFeedbackButton!.Interactable);
    }

    [Fact]
    public void Headers_are_built_from_parsed_addresses_so_typed_text_adds_none()
    {
        // The line break in the subject must not begin a header of its own, so the Bcc list stays
        // empty.
        var message = MailKitEmailSender.Compose(new FeedbackMail(FeedbackAddress, FeedbackAddress, "mama@example.com", "Feedback from: Ana\r\nBcc: all@example.com", "x"));
        Assert.Empty(message.Bcc);
        Assert.Throws<MimeKit.ParseException>(() => MailKitEmailSender.Compose(new FeedbackMail(FeedbackAddress, FeedbackAddress, "a@b.c\r\nBcc: all@example.com", "s", "x")));
        Assert.True(MailKitEmailSender.IsLoopback("127.0.0.1"));
        Assert.True(MailKitEmailSender.IsLoopback("localhost"));
        Assert.False(MailKitEmailSender.IsLoopback("mail.example.com"));
    }

    public void Dispose() => host.Dispose();
}

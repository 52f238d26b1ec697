using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>The feedback page's fields and send button, for the form that sends the mail.</summary>
public sealed record FeedbackPageParts(GameObject Form, InputField Mail, InputField Message, Button Send, Label SendLabel);

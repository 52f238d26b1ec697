using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Keeps the text on the same object (a UI label, or else a text in the world) showing a localised string in
/// the selected language.
/// </summary>
public class LocalizeTMPText : Component
{
    public LocalizedString m_StringReference = new();

    public Label? textField;

    private TextRenderer? worldText;

    public LocalizedString StringReference
    {
        get => m_StringReference;
        set
        {
            ClearChangeHandler();
            m_StringReference = value;
            if (IsActiveAndEnabled) RegisterChangeHandler();
        }
    }

    public Label? TextField => textField ??= GetComponent<Label>();

    protected override void OnEnable() => RegisterChangeHandler();

    protected override void OnDisable() => ClearChangeHandler();

    protected override void OnDestroy() => ClearChangeHandler();

    public void RefreshString() => m_StringReference.RefreshString();

    public virtual void UpdateString(string value)
    {
        if (TextField != null)
        {
            TextField.Text = value;
            return;
        }
        worldText ??= GetComponent<TextRenderer>();
        if (worldText != null) worldText.Text = value;
    }

    /// <summary>The string calls <see cref="UpdateString"/> right away and on every change.</summary>
    public void RegisterChangeHandler()
    {
        ClearChangeHandler();
        m_StringReference.AddChangeHandler(UpdateString);
    }

    public void ClearChangeHandler() => m_StringReference.RemoveChangeHandler(UpdateString);

    /// <summary>Editing tools call this after changing the reference, so the text shows the new entry at once.</summary>
    public void OnValidate() => RefreshString();
}

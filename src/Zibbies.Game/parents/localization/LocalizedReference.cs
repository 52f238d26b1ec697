namespace Zibbies.Game.Parents.Localization;

/// <summary>Table and entry that a localised value comes from; the value itself is looked up at each use.</summary>
public abstract class LocalizedReference
{
    protected LocalizedReference(string table, string key)
    {
        TableReference = table;
        TableEntryReference = key;
    }

    public string TableReference { get; set; }

    public string TableEntryReference { get; set; }

    public bool IsEmpty => string.IsNullOrEmpty(TableReference) || string.IsNullOrEmpty(TableEntryReference);

    /// <summary>The worksheet cache names its files after the entry taken from this text, so keep its shape.</summary>
    public override string ToString() => $"TableReference({TableReference}) TableEntryReference(Key - {TableEntryReference})";
}

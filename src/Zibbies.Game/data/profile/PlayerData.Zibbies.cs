using System.Globalization;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// The pets hold progress the store does not have yet (a reward being fed, badges granted): a synchronisation
    /// arriving meanwhile must not load the older stored pets over them.
    /// </summary>
    public bool HasUnsavedZibbies { get; private set; }

    /// <summary>Called by whoever changes a pet in memory and saves it later with <see cref="SyncZibbyData"/>.</summary>
    public void NoteUnsavedZibbies() => HasUnsavedZibbies = true;

    public void SyncZibbyData()
    {
        Log.Info("PlayerData::SyncZibbyData");
        zibbyData = Database.GetCurrentZibbyData();
        zibbyDataJson = StoredJson.Write(Store, SaveKeys.ZibbyData, zibbyData);
        HasUnsavedZibbies = false;
    }

    /// <summary>For authored bindings: adds records for pets the save does not know yet, then loads every pet.</summary>
    public void LoadPlayerSaveData()
    {
        AddNewlyAddedZibbies();
        LoadZibbyData();
    }

    /// <summary>Pets added to the game after the profile was saved get a record of their current state, stored.</summary>
    public void AddNewlyAddedZibbies()
    {
        zibbyData = ReadZibbyData("AddNewlyAddedZibbies") ?? [];
        var added = 0;
        foreach (var zibby in Database.allZibbies)
        {
            if (zibbyData.Exists(r => r?.ZibbyID == zibby.ZibbyID)) continue;
            zibbyData.Add(new ZibbyData(zibby));
            added++;
        }
        if (added <= 0) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "New zibbies added: {0}", added));
        zibbyDataJson = StoredJson.Write(Store, SaveKeys.ZibbyData, zibbyData);
    }

    /// <summary>Every pet of the roster takes its saved record; one without a record starts over as unowned.</summary>
    public void LoadZibbyData()
    {
        foreach (var zibby in Database.allZibbies)
        {
            var record = zibbyData.Find(r => r?.ZibbyID == zibby.ZibbyID) ?? new ZibbyData { ZibbyID = zibby.ZibbyID };
            zibby.LoadZibbyData(record);
        }
    }

    /// <summary>A first start (or an unreadable save) resets the roster and stores the fresh records.</summary>
    private void RefreshZibbies()
    {
        if (HasUnsavedZibbies)
        {
            // The store is older than the pets here; they are written when their change is saved.
            Log.Info("PlayerData::Refresh => the pets have unsaved progress; keeping them over the stored ones.");
            return;
        }
        var stored = ReadZibbyData("Refresh");
        if (stored == null)
        {
            Database.ResetZibbiesToDefault(this);
            zibbyData = Database.GetCurrentZibbyData();
            zibbyDataJson = StoredJson.Write(Store, SaveKeys.ZibbyData, zibbyData);
            return;
        }
        zibbyData = stored;
        LoadZibbyData();
    }

    private List<ZibbyData>? ReadZibbyData(string operation)
    {
        if (!StoredJson.TryRead<List<ZibbyData>>(Store, SaveKeys.ZibbyData, operation, out var stored, out var text)) return null;
        zibbyDataJson = text!;
        var problems = new List<string>();
        if (StoredValueRanges.Clamp(stored, problems)) zibbyDataJson = StoredValueRanges.StoreInRange(Store, SaveKeys.ZibbyData, text!, stored, problems, operation);
        return stored;
    }
}

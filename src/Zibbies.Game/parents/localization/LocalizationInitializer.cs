using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Reads every table of every language in the background at start, so that the first spoken line or
/// language switch does not stall a frame. The game never waits for it.
/// </summary>
public sealed class LocalizationInitializer : Component
{
    protected override void Start() => LoadAllLocalizationTables().Forget("LocalizationInitializer::LoadAllLocalizationTables");

    public async Task LoadAllLocalizationTables()
    {
        var system = LocalizationSystem.Current;
        await system.Initialization;
        Log.Info("<color=#008000>LocalizationInitializer::LoadAllLocalizationTables</color>");
        var handles = new List<TableLoadHandle>();
        foreach (var locale in system.AvailableLocales)
        {
            handles.Add(LoadAllTablesAsync<StringTable>(locale));
            handles.Add(LoadAllTablesAsync<AssetTable>(locale));
        }
        await Task.WhenAll(handles.Select(h => h.Task));
        foreach (var handle in handles)
        {
            if (handle.Status != TableLoadStatus.Succeeded) Log.Error("Failed to load " + handle.TableKind + " tables for " + handle.Locale.Code);
            else Log.Info("Loaded the " + handle.TableKind + " tables of " + handle.Locale.Code);
            handle.Release();
        }
    }

    /// <summary>Starts loading every table of a kind (<see cref="StringTable"/> or <see cref="AssetTable"/>) for one locale.</summary>
    public TableLoadHandle LoadAllTablesAsync<T>(Locale locale) where T : class => LocalizationSystem.Current.LoadAllTablesAsync<T>(locale);
}

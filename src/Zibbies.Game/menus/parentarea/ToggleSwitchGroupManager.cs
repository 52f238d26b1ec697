using Zibbies.Engine;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>Switches that work as one choice: pressing one turns it on and the others off.</summary>
public sealed class ToggleSwitchGroupManager : Component
{
    public List<ToggleSwitch> toggleSwitches = [];
    public ToggleSwitch? initialToggleSwitch;
    public bool allCanBeToggledOff;

    protected override void Awake()
    {
        foreach (var toggle in toggleSwitches) toggle.SetupForManager(this);
    }

    protected override void Start()
    {
        if (allCanBeToggledOff || toggleSwitches.Count == 0 || toggleSwitches.Any(t => t.CurrentValue)) return;
        (initialToggleSwitch ?? toggleSwitches[0]).ToggleByGroupManager(true);
    }

    public void RegisterToggleButtonToGroup(ToggleSwitch toggle)
    {
        if (!toggleSwitches.Contains(toggle)) toggleSwitches.Add(toggle);
        toggle.SetupForManager(this);
    }

    public void ToggleGroup(ToggleSwitch pressed)
    {
        // A lone switch in a group has nothing to choose between.
        if (toggleSwitches.Count < 2) return;
        var allOff = allCanBeToggledOff && pressed.CurrentValue;
        foreach (var toggle in toggleSwitches) toggle.ToggleByGroupManager(!allOff && toggle == pressed);
    }
}

namespace Zibbies.Engine.UI;

/// <summary>Keeps at most one of its toggles on, and (unless <see cref="AllowNoneOn"/>) exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether pressing the one toggle that is on may switch it off, leaving none on.</summary>
    public bool AllowNoneOn { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? CurrentlyOn
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn) return toggle;
            }
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>A toggle of the group was switched on: every other one goes off.</summary>
    internal void NotifyOn(Toggle chosen)
    {
        for (var i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count && toggles[i] != chosen && toggles[i].IsOn) toggles[i].IsOn = false;
        }
    }

    public void TurnAllOff()
    {
        for (var i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count) toggles[i].IsOn = false;
        }
    }

    /// <summary>Switches the first toggle on when none is (and switching off is not allowed); keeps only the first of several.</summary>
    public void EnforceOneOn()
    {
        var active = CurrentlyOn;
        if (active == null)
        {
            if (!AllowNoneOn && toggles.Count > 0) toggles[0].IsOn = true;
            return;
        }
        NotifyOn(active);
    }

    protected override void Start() => EnforceOneOn();
}

using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// One tab of the parent area. Exactly one tab is selected: selecting one shows its page and every other tab
/// hides its own.
/// </summary>
public sealed class ParentAreaButton : Component
{
    public Button? button;
    public GameObject? buttonSelected;
    public GameObject? buttonDeselected;
    public GameObject? panelToActivate;
    public bool isSelectedAtEnable;
    public bool isSelected;

    /// <summary>Shared by every tab of the run; each run has its own, so parallel runs never select each other's tabs.</summary>
    public static event Action<ParentAreaButton>? OnButtonSelected
    {
        add => Tabs.Selected += value;
        remove => Tabs.Selected -= value;
    }

    private static TabChannel Tabs
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var tabs = registry.Get<TabChannel>();
            if (tabs == null)
            {
                tabs = new TabChannel();
                registry.Set(tabs);
            }
            return tabs;
        }
    }

    protected override void Awake() => button?.OnClick.AddListener(Select);

    protected override void OnEnable()
    {
        OnButtonSelected += OnAnyButtonSelected;
        if (isSelectedAtEnable) Select();
        else Deselect();
    }

    protected override void OnDisable() => OnButtonSelected -= OnAnyButtonSelected;

    public void Select()
    {
        if (isSelected) return;
        isSelected = true;
        if (panelToActivate != null)
        {
            panelToActivate.SetActive(true);
            if (panelToActivate.GetComponentInChildren<ScrollView>() is { } scroll) scroll.NormalizedPosition = new System.Numerics.Vector2(0f, 1f);
        }
        ShowLook(selected: true);
        Tabs.Selected?.Invoke(this);
    }

    public void Deselect()
    {
        if (!isSelected)
        {
            // A tab that starts deselected still must not show its page.
            panelToActivate?.SetActive(false);
            ShowLook(selected: false);
            return;
        }
        isSelected = false;
        panelToActivate?.SetActive(false);
        ShowLook(selected: false);
    }

    public void OnAnyButtonSelected(ParentAreaButton selected)
    {
        if (selected != this) Deselect();
    }

    private void ShowLook(bool selected)
    {
        buttonSelected?.SetActive(selected);
        buttonDeselected?.SetActive(!selected);
    }

    private sealed class TabChannel
    {
        public Action<ParentAreaButton>? Selected;
    }
}

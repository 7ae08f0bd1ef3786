using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>An on/off switch; clicking flips it. In a group only one is on; its <see cref="Graphic"/> shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic;
    public UIEvent<bool> OnValueChanged = new();
    bool isOn;
    ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled) Join();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    public override void Submit()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        if (group != null) Join();
        ShowMark();
    }

    // The mark may be assigned after the toggle came alive; keep it in step.
    protected internal override void Update()
    {
        base.Update();
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    void Join()
    {
        group!.Register(this);
        if (isOn) group.NotifyToggleOn(this, notify: false);
    }

    void Set(bool value, bool notify)
    {
        // A group that cannot be empty keeps its last toggle on.
        if (!value && isOn && group != null && !group.AllowSwitchOff && group.IsMember(this) && !group.AnyOtherOn(this)) value = true;
        if (value == isOn) return;
        isOn = value;
        if (value && group != null && group.IsMember(this)) group.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Switches off on the group's behalf, without the group check.</summary>
    internal void SwitchOffByGroup(bool notify)
    {
        if (!isOn) return;
        isOn = false;
        ShowMark();
        if (notify) OnValueChanged.Invoke(false);
    }

    void ShowMark()
    {
        if (Graphic != null) Graphic.StateTint = isOn ? Color.White : Color.White.WithAlpha(0f);
    }
}

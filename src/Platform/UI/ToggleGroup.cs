using WordWheel.Platform.Core;

namespace WordWheel.Platform.UI;

/// <summary>Keeps at most one of its live toggles on; without <see cref="AllowSwitchOff"/> the last one on stays on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff;
    List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);
    internal bool IsMember(Toggle t) => toggles.Contains(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on) toggles[i].SwitchOffByGroup(notify);
    }

    internal bool AnyOtherOn(Toggle t)
    {
        foreach (var x in toggles) if (x != t && x.IsOn) return true;
        return false;
    }

    public bool AnyTogglesOn()
    {
        foreach (var x in toggles) if (x.IsOn) return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var x in toggles) if (x.IsOn) return x;
        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var x in toggles.ToArray()) x.SwitchOffByGroup(notify);
    }

    // The copy's toggles join it when they come alive.
    protected internal override void OnCloned(CloneMap map) => toggles = new List<Toggle>();
}

using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The level grid's chest pill: the way to the step box, which never opens by itself. It shows the
/// chests left (19/20) or, once they are used up, the wait until new ones.
/// </summary>
public sealed class UIStepBoxButton : Component
{
    public Text? Label;
    string shown = "";

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>What the pill says now.</summary>
    public static string Caption()
    {
        var (left, max, wait) = StepBoxCoinPanel.Status();
        if (left > 0 || wait <= 0) return $"Chests {left}/{max}";
        return "Chests in " + StepBoxCoinPanel.FormatTime(wait);
    }

    void Refresh()
    {
        if (Label == null) return;
        var text = Caption();
        if (text == shown) return;
        shown = text;
        Label.Value = text;
    }

    public void OnClick()
    {
        UIManager.PlayButton();
        UIManager.Instance?.ShowStepBoxPanel();
    }
}

using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>The level grid's energy pill: shows the energy points and opens the recover panel.</summary>
public sealed class UIEnergyButton : Component
{
    public Text? Label;
    int shown = int.MinValue;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        int hp = UIPlayerData.GetInstance().HP;
        if (hp == shown || Label == null) return;
        shown = hp;
        Label.Value = "Energy " + hp;
    }

    public void OnClick()
    {
        UIManager.PlayButton();
        UIManager.Instance?.ShowRecoverPanel();
    }
}

using WordWheel.Game.Audio;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;

namespace WordWheel.Game;

/// <summary>
/// Builds the game's scene: camera, canvas and sky, the managers object, every screen and pop-up under
/// the names the panel manager's fields carry, then loads it. Children draw in build order, so screens
/// come first, then the top bar, the pop-ups, the lock panel and the toast.
/// </summary>
public static class GameBoot
{
    public static SceneRoot Build(Scene scene)
    {
        var root = SceneRoot.Create(scene);
        var m = root.Manager;

        // Managers from other parts of the game, one line each, on the managers object:
        m.Sound = new AudioSourceSound(AudioSourceManager.AddTo(root.Managers));
        //   ads:              root.Managers.AddComponent<AdManager>(); m.Ads = <adapter to AdManager.Instance>;
        //   attribution:      root.Managers.AddComponent<AttributionEventManager>(); m.Attribution = <adapter>;
        //   event servers:    root.Managers.AddComponent<NetworkManager>();
        //   currency flights: root.Managers.AddComponent<ShowItemsFly>(); m.Flight = <adapter to ShowItemsFly>;
        //   links:            m.Links = <adapter to the device's open-URL service>;

        // Screens.
        m.HomePanel = HomeBuilder.Build(root);
        m.SelectLevelPanel = SelectLevelBuilder.Build(root);
        m.SelectWorldPanel = SelectWorldBuilder.Build(root);
        (m.GamePanel, m.LineDrawer) = GameScreenBuilder.Build(root);
        TopBarBuilder.Build(root);

        // Pop-ups.
        m.GameOverPanel = GameOverBuilder.Build(root);
        m.HowPlayPanel = HelpBuilder.Build(root);
        m.SettingPanel = SettingsBuilder.Build(root).GameObject;
        m.PraisePanel = PraiseBuilder.Build(root);
        // The reward pop-ups; each shell gives way to its own builder, e.g. m.UpgradePanel = UpgradePanelBuilder.Build(root).
        m.UpgradePanel = PopupShells.Build(root, "UpgradePanel", "Level up!", x => x.HideUpgradePanel());
        m.ExtraWordBoxPanel = PopupShells.Build(root, "ExtraWordBoxPanel", "Extra words", x => x.HideExtraWordBoxPanel());
        m.StepBoxPanel = PopupShells.Build(root, "StepBoxPanel", "Treasure", x => x.HideStepBoxPanel());
        m.GiftPanel = PopupShells.Build(root, "GiftPanel", "Gift", x => x.HideGiftPanel());
        m.RecoverPanel = PopupShells.Build(root, "RecoverPanel", "Recover", x => x.HideRecoverPanel());
        m.CashMachinePanel = PopupShells.Build(root, "CashMachinePanel", "Cash machine", x => x.HideCashMachinePanel());
        m.CashMachineTipPanel = PopupShells.Build(root, "CashMachineTipPanel", "Cash out", x => x.HideCashMachineTipPanel());

        m.LockPanel = LockBuilder.Build(root);
        ToastBuilder.Build(root);

        scene.Load();
        return root;
    }
}

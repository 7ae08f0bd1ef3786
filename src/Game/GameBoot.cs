using WordWheel.Game.Audio;
using WordWheel.Game.Net;
using WordWheel.Game.Rewards;
using WordWheel.Game.Scenes;
using WordWheel.Game.Screens;
using WordWheel.Platform.Audio;
using WordWheel.Platform.Core;

namespace WordWheel.Game;

/// <summary>
/// Builds the game's scene: camera, canvas and sky, the managers object, every screen and pop-up under
/// the names the panel manager's fields carry, then loads it. Children draw in build order, so screens
/// come first, then the top bar, the pop-ups, the lock panel, the toast and the notice banner.
/// </summary>
public static class GameBoot
{
    /// <param name="services">The host's device, ad network, attribution SDK, poster and sound output.</param>
    public static SceneRoot Build(Scene scene, PlatformServices services)
    {
        scene.Audio = new AudioSystem(services.Audio);
        var root = SceneRoot.Create(scene);
        var m = root.Manager;

        // Managers that outlive every screen.
        m.Sound = new AudioSourceSound(AudioSourceManager.AddTo(root.Managers));
        ReportingSetup.Build(scene, services, new ToastAdHost());
        m.Ads = new AdManagerInterstitials();
        m.Attribution = new ReporterAttribution();
        m.Links = new DeviceLinks(services.Device);
        m.Flight = new ItemsFlyFlight();
        root.Managers.AddComponent<EscapeKey>();
        root.Managers.AddComponent<QuitShortcut>();
        root.Managers.AddComponent<UIDisplayOptions>();
        root.Managers.AddComponent<UIKeyboardControl>();
        root.Managers.AddComponent<PlayTimeCounter>();

        // Screens, over the drifting sky.
        ScenerySetup.Add(root.Background.Transform);
        ThemeScenery.AddTo(root.Background);
        m.HomePanel = HomeBuilder.Build(root);
        m.SelectLevelPanel = SelectLevelBuilder.Build(root);
        m.SelectWorldPanel = SelectWorldBuilder.Build(root);
        (m.GamePanel, m.LineDrawer) = GameScreenBuilder.Build(root);
        PlayExtrasBuilder.Build(m.GamePanel);
        TopBarBuilder.Build(root);
        LandscapeBuilder.Build(root, m);

        // Pop-ups.
        var host = new ManagerRewardHost(m);
        m.GameOverPanel = GameOverBuilder.Build(root);
        m.HowPlayPanel = HelpBuilder.Build(root);
        var settings = SettingsBuilder.Build(root);
        settings.Device = services.Device;
        m.SettingPanel = settings.GameObject;
        m.PraisePanel = PraiseBuilder.Build(root);
        m.StatsPanel = StatsBuilder.Build(root);
        m.DailyPanel = DailyBuilder.Build(root);
        m.CelebrationPanel = CelebrationBuilder.Build(root);
        m.UpgradePanel = UpgradeBuilder.Build(root.Canvas, host);
        m.ExtraWordBoxPanel = ExtraWordBoxBuilder.Build(root.Canvas, host);
        m.StepBoxPanel = StepBoxBuilder.Build(root.Canvas, host);
        m.GiftPanel = GiftBuilder.Build(root.Canvas, host);
        m.RecoverPanel = RecoverBuilder.Build(root.Canvas, host);
        m.CashMachinePanel = CashMachineBuilder.Build(root.Canvas, host);
        m.CashMachineTipPanel = CashMachineBuilder.BuildTip(root.Canvas, host);

        m.LockPanel = LockBuilder.Build(root);
        ToastBuilder.Build(root);
        FlightBuilder.Build(root.Canvas, host);
        ReportingBuilder.Build(root);
        FocusRingBuilder.Build(root);

        scene.Load();
        return root;
    }
}

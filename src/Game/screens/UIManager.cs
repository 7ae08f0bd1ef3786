/*
 * Switches the game's screens on and off and wires the scene's shared services together when the
 * scene wakes. Awake publishes the manager through Instance, prepares the player data, registers
 * the pop-ups and leaves HomePanel as the starting screen. After that, each Show method sets the
 * active flags of the screens directly, while Update pumps the pop-up queue once a frame. Routines
 * handed to StartLongRoutine run on this component, or wait in a list until OnEnable starts them.
 */
using WordWheel.Game.Audio;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;

namespace WordWheel.Game.Screens;

/// <summary>
/// The panel manager: holds every screen and pop-up, and is the one place that shows and hides them.
/// It lives on the managers object, which is never switched off, so the routines that must outlive
/// their screens run here.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>
    /// Looked up in the current scene services on each read, not kept in a static field, so it can
    /// be null before Awake has run; callers use ?. or test it.
    /// </summary>
    public static UIManager? Instance
    {
        get => SceneServices.Current.Find<UIManager>();
        set => SceneServices.Current.Put(value);
    }

    public GameObject LockPanel = null!;
    public GameObject HomePanel = null!;
    public GameObject SelectLevelPanel = null!;
    public GameObject SelectWorldPanel = null!;
    public GameObject GamePanel = null!;
    public GameObject LineDrawer = null!;
    public GameObject GameOverPanel = null!;
    public GameObject HowPlayPanel = null!;
    public GameObject SettingPanel = null!;
    public GameObject ExtraWordBoxPanel = null!;
    public GameObject StepBoxPanel = null!;
    public GameObject PraisePanel = null!;
    public GameObject RecoverPanel = null!;
    public GameObject GiftPanel = null!;
    public GameObject CashMachinePanel = null!;
    public GameObject CashMachineTipPanel = null!;
    public GameObject UpgradePanel = null!;
    public Sprite? CashObject;
    public Sprite? GoldObject;
    public Sprite? RemindObject;
    public Sprite? SwapPositionObject;

    // Managers from other parts of the game; GameBoot sets each before the scene loads.
    public IGameSound Sound { get; set; } = null!;
    public IInterstitialAds Ads = null!;
    public IAttributionEvents Attribution = null!;
    public IRewardFlight Flight = null!;
    public ILinkOpener Links = null!;

    /// <summary>
    /// Filled by StartLongRoutine while the manager is not yet active and emptied by OnEnable.
    /// </summary>
    readonly List<IEnumerator<object?>> pendingRoutines = new();
    readonly List<GameObject> modals = new();
    PopupQueue popups = null!;

    protected override void Awake()
    {
        Instance = this;
        // The player data gets its event receiver, clock and random source before Init runs, so
        // anything Init does with them already uses this scene's. Keep Init last.
        var data = UIPlayerData.GetInstance();
        data.Events = new ManagerPlayerEvents(this);
        data.Clock = Scene.Clock;
        data.Random = Scene.Random;
        data.Init();
        popups = new PopupQueue(PopupsMustWait);
        foreach (var p in new[]
                 {
                     GameOverPanel, HowPlayPanel, SettingPanel, ExtraWordBoxPanel, StepBoxPanel, PraisePanel, RecoverPanel,
                     GiftPanel, CashMachinePanel, CashMachineTipPanel, UpgradePanel,
                 })
            RegisterModal(p);
        // These three panels may be left unset, hence the null tests. The panels listed in the
        // arrays must all be set, or the SetActive loop below throws.
        if (StatsPanel != null) RegisterModal(StatsPanel);
        if (DailyPanel != null) RegisterModal(DailyPanel);
        if (CelebrationPanel != null) RegisterModal(CelebrationPanel);

        HomePanel.SetActive(true);
        // Besides the screens and pop-ups, this switches off LineDrawer and LockPanel, which are
        // not registered as modals.
        foreach (var p in new[]
                 {
                     SelectLevelPanel, SelectWorldPanel, GamePanel, LineDrawer, GameOverPanel, HowPlayPanel, SettingPanel,
                     ExtraWordBoxPanel, StepBoxPanel, PraisePanel, RecoverPanel, GiftPanel, CashMachinePanel, CashMachineTipPanel,
                     UpgradePanel, LockPanel,
                 })
            p.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Routines asked for during Awake start as soon as the manager is live.
        foreach (var r in pendingRoutines) StartCoroutine(r);
        // Without this, switching the manager off and on again would hand the same, already
        // advanced enumerators to StartCoroutine a second time.
        pendingRoutines.Clear();
    }

    protected override void Start() => Attribution.SendOpenGameEvent();

    protected override void Update() => popups.Pump();

    /// <summary>Starts a routine that must keep running whatever screen is on.</summary>
    public void StartLongRoutine(IEnumerator<object?> routine)
    {
        if (IsActiveAndEnabled) StartCoroutine(routine);
        else pendingRoutines.Add(routine);
    }

    /// <summary>The sound every button handler plays before it acts.</summary>
    public static void PlayButton() => Instance?.Sound.PlayButton();

    // Screens: switched at once, no transition.

    public void ShowHomePanel()
    {
        // Only the line drawer is switched off here. The level, world and game panels keep their
        // state, so a caller leaving one of them hides it itself.
        Sound.PlayMusic("music_menu");
        HomePanel.SetActive(true);
        LineDrawer.SetActive(false);
    }

    public void ShowSelectLevelPanel()
    {
        Sound.PlayMusic("music_menu");
        HomePanel.SetActive(false);
        SelectLevelPanel.SetActive(true);
        SelectWorldPanel.SetActive(false);
        GamePanel.SetActive(false);
        LineDrawer.SetActive(false);
    }

    public void HideSelectLevelPanel() => SelectLevelPanel.SetActive(false);

    /// <summary>
    /// The level grid reads the chosen theme and chapter from the player data shortly after it is
    /// enabled, so set the choice before calling this.
    /// </summary>
    public void ShowSelectWorldPanel()
    {
        Sound.PlayMusic("music_menu");
        HomePanel.SetActive(false);
        SelectLevelPanel.SetActive(false);
        SelectWorldPanel.SetActive(true);
        GamePanel.SetActive(false);
        LineDrawer.SetActive(false);
    }

    public void HideSelectWorldPanel() => SelectWorldPanel.SetActive(false);

    /// <summary>
    /// Leaves the music alone, unlike the menu screens. The line drawer is an object of its own and
    /// has to be switched together with the game panel.
    /// </summary>
    public void ShowGamePanel()
    {
        HomePanel.SetActive(false);
        SelectLevelPanel.SetActive(false);
        SelectWorldPanel.SetActive(false);
        GamePanel.SetActive(true);
        LineDrawer.SetActive(true);
    }

    /// <summary>
    /// Puts no other screen in its place; the settings panel's way back to the menu, for example,
    /// follows it with ShowSelectWorldPanel.
    /// </summary>
    public void HideGamePanel()
    {
        GamePanel.SetActive(false);
        LineDrawer.SetActive(false);
    }

    public void ShowLineDrawer() => LineDrawer.SetActive(true);
    public void HideLineDrawer() => LineDrawer.SetActive(false);

    /// <summary>
    /// Reads the panel's own switch, so it does not tell whether a pop-up lies over the game.
    /// </summary>
    public bool HasGamePanel => GamePanel.ActiveSelf;
}

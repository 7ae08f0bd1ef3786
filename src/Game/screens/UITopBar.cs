using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>
/// The strip at the top: player level with its experience bar, Gold and Cash with their cash-out bars,
/// Back and settings. It refreshes itself ten times a second, so nobody has to tell it about changes.
/// </summary>
public sealed class UITopBar : Component
{
    public static UITopBar? Instance
    {
        get => SceneServices.Current.Find<UITopBar>();
        set => SceneServices.Current.Put(value);
    }

    public GameObject BackBtn = null!;
    public GameObject SettingBtn = null!;
    public GameObject LvButton = null!;
    public GameObject CoinButton = null!;
    public GameObject CashButton = null!;
    public Text LvText = null!;
    public Text CoinText = null!;
    public Text CashText = null!;
    public Image LvImg = null!;
    public Image CoinImg = null!;
    public Image CashImg = null!;

    readonly WaitForSeconds tick = new(0.1f);
    // The values on show; texts are rebuilt only when one changes, so the 0.1 s refresh allocates nothing.
    int shownLv = int.MinValue, shownGold = int.MinValue, shownCash = int.MinValue;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => StartCoroutine(UpdateLayout());

    public void OnBackBtn()
    {
        UIManager.PlayButton();
        var m = UIManager.Instance;
        if (m == null) return;
        if (m.GamePanel.ActiveSelf)
        {
            LeavePlay(m);
        }
        else if (m.SelectWorldPanel.ActiveSelf)
        {
            m.HideSelectWorldPanel();
            m.ShowSelectLevelPanel();
        }
        else if (m.SelectLevelPanel.ActiveSelf)
        {
            m.HideSelectLevelPanel();
            m.ShowHomePanel();
        }
    }

    /// <summary>
    /// From the play screen back to where the level was chosen: the chapter's level grid, or the daily
    /// calendar. Answers found so far are in the save, so nothing is lost. Not while a finished board
    /// hands over to its level-complete panel.
    /// </summary>
    public static void LeavePlay(UIManager m)
    {
        if (Play.UIGamePanel.Instance is { IsCompleting: true } || Play.UIGamePanel.Instance is { IsBoardCompleted: true }) return;
        var d = UIPlayerData.GetInstance();
        m.HideGamePanel();
        if (d.IsPlayingDaily)
        {
            d.EndDaily();
            m.ShowHomePanel();
            m.ShowDailyPanel();
            return;
        }
        m.ShowSelectWorldPanel();
    }

    public void OnSettingBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.ShowSettingPanel();
    }

    public void OnCashMachineBtn() => OpenMachine(TableConfig.Cash);
    public void OnGoldMachineBtn() => OpenMachine(TableConfig.Gold);

    void OpenMachine(string type)
    {
        UIManager.PlayButton();
        UIPlayerData.GetInstance().CashMachineType = type;
        UIManager.Instance?.ShowCashMachinePanel();
    }

    /// <summary>Shows the bar's values now (the routine calls it every 0.1 s).</summary>
    public void Refresh()
    {
        var m = UIManager.Instance;
        if (m == null) return;
        bool game = m.GamePanel.ActiveSelf, home = !game && m.HomePanel.ActiveSelf;
        BackBtn.SetActive(!home);
        SettingBtn.SetActive(game);
        LvButton.SetActive(!home);
        CoinButton.SetActive(!home);
        CashButton.SetActive(!home);

        var data = UIPlayerData.GetInstance();
        var table = data.TableConfig;
        int lv = data.Lv;
        int gold = data.Gold, cash = data.Cash;
        if (lv != shownLv) LvText.Value = ((long)lv + 1).ToString();
        if (gold != shownGold) CoinText.Value = gold.ToString();
        if (cash != shownCash) CashText.Value = "$" + TableConfig.CashText(cash);
        (shownLv, shownGold, shownCash) = (lv, gold, cash);
        // Past the end of the level table there is nothing left to earn: the bar stays full.
        LvImg.FillAmount = lv >= 0 && lv < table.LvExpList.Count && table.LvExpList[lv] > 0
            ? Math.Clamp((float)data.LvExp / table.LvExpList[lv], 0f, 1f)
            : 1f;
        CoinImg.FillAmount = Ratio(gold, table.CashMachineGold);
        CashImg.FillAmount = Ratio(cash, table.CashMachineCash);
    }

    static float Ratio(int value, int target) => target <= 0 ? 1f : Math.Clamp((float)value / target, 0f, 1f);

    IEnumerator<object?> UpdateLayout()
    {
        while (true)
        {
            Refresh();
            yield return tick;
        }
    }
}

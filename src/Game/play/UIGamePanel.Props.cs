using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Play;

// Hints, the charge display and charge flights, the found-word reward, and the gift pack.
public sealed partial class UIGamePanel
{
    const string AdDescription = "继续进行游戏";

    public void OnRemindBtn()
    {
        Screens.UIManager.PlayButton();
        if (IsRemind) return;
        if (Data.Remind > 0)
        {
            if (ToRemindBtn()) Services?.SendPROPBEvent();
            return;
        }
        if (Services == null) { Log.Line("Hint ad: no ad service connected"); return; }
        Services.ShowRewardedAd(AdDescription, () => Data.Remind = Saturating.Add(Data.Remind, 2));
    }

    /// <summary>
    /// Reveals the leftmost hidden letter of the first answer not fully shown. With nothing hidden (or no
    /// board yet) no charge is spent, so the button cannot stay locked waiting for a letter that never comes.
    /// </summary>
    public bool ToRemindBtn()
    {
        if (!FindHiddenCell(out int v, out int h)) return false;
        Data.Remind -= 1;
        Data.Stats.HintUsed();
        SetRemindInProgress(true);
        UpdateRemind(v, h);
        return true;
    }

    bool FindHiddenCell(out int v, out int h)
    {
        v = h = -1;
        return Box != null && boardReady && !boardCompleted && board.NextHiddenCell(out v, out h);
    }

    public void UpdateRemind(int v, int h)
    {
        var row = Row(v);
        if (row == null || h < 0 || h >= row.ChildCount || !board.Reveal(v, h))
        {
            SetRemindInProgress(false);
            return;
        }
        BoardView.ShowCell(row.GetChild(h), board.Letter(v, h));
        if (!board.IsRowRevealed(v))
        {
            SetRemindInProgress(false);
            return;
        }
        StartCoroutine(UpdateRemindCheckGameOver(v));
    }

    IEnumerator<object?> UpdateRemindCheckGameOver(int v)
    {
        yield return HalfSecond;
        if (board.MarkFound(v)) SaveFoundAnswers();
        CheckGameOver();
        SetRemindInProgress(false);
    }

    void SetRemindInProgress(bool inProgress)
    {
        IsRemind = inProgress;
        Charges.LockHint(inProgress);
    }

    // Refreshes the counts every 0.1 s for as long as the screen runs; texts change only when a count does.
    IEnumerator<object?> UpdateValue()
    {
        while (true)
        {
            Charges.Refresh(Data);
            yield return Tick;
        }
    }

    /// <summary>Adds <paramref name="num"/> charges (hints for "Remind", shuffles otherwise) and flies one to its button.</summary>
    public void FlyGetGoods(string name, int num)
    {
        if (Transform.Parent == null) return;
        if (name == "Remind")
        {
            Data.Remind = Saturating.Add(Data.Remind, num);
            Charges.Fly(RemindKey, Remind);
        }
        else
        {
            Data.SwapPosition = Saturating.Add(Data.SwapPosition, num);
            Charges.Fly(SwapPositionKey, SwapPosition);
        }
    }

    public void ShowMergeWordReward()
    {
        var reward = Data.GetMergeWordReward();
        if (Services == null) { Log.Line("Found-word reward: no panel manager connected"); return; }
        Services.ShowReward(reward, Transform.Position);
    }

    public void OnGiftPackBtn()
    {
        Screens.UIManager.PlayButton();
        Services?.ShowGiftPanel();
    }

    public void OnExtraWordBtn()
    {
        Screens.UIManager.PlayButton();
        Services?.ShowExtraWordBoxPanel();
    }

    void StartCountdownOnce()
    {
        if (CountdownRoutine != null && CountdownRoutine.State != RoutineState.Cancelled) return;
        var host = Services?.RoutineHost;
        if (host == null || !host.IsActiveAndEnabled) { Log.Line("Gift count-down waits: its host object is not active"); return; }
        CountdownRoutine = host.StartCoroutine(Countdown());
    }

    IEnumerator<object?> Countdown()
    {
        while (true)
        {
            int c = Data.NextCoinGiftParticleCountdown;
            GiftPack.Show(c);
            yield return Second;
            // Read again: the gift panel may have reset the count-down during the wait, and that reset must stand.
            var data = Data;
            data.NextCoinGiftParticleCountdown = data.NextCoinGiftParticleCountdown - 1;
            data.SaveNextCoinGiftParticleTime();
        }
    }
}

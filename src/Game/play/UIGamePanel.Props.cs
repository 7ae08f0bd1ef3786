using System.Numerics;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

// Hints, the charge display and charge flights, the found-word reward, and the gift pack.
public sealed partial class UIGamePanel
{
    const string AdDescription = "继续进行游戏";
    int shownRemind = int.MinValue, shownSwap = int.MinValue, shownExtra = int.MinValue;
    GameObject? remindAd, swapAd;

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
        ShowCell(row.GetChild(h), board.Letter(v, h));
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
        var button = Remind?.GetComponent<Button>();
        if (button != null) button.Interactable = !inProgress;
    }

    // Refreshes the counts every 0.1 s for as long as the screen runs; texts change only when a count does.
    IEnumerator<object?> UpdateValue()
    {
        while (true)
        {
            var data = Data;
            int remind = data.Remind, swap = data.SwapPosition;
            if (remind != shownRemind && RemindText != null) RemindText.Value = remind.ToString();
            if (swap != shownSwap && SwapPositionText != null) SwapPositionText.Value = swap.ToString();
            shownRemind = remind;
            shownSwap = swap;
            int extra = data.ExtraWords;
            if (extra != shownExtra && ExtraWordsText != null) ExtraWordsText.Value = extra + "/" + Rewards.UIExtraWordBoxPanel.BoxSize;
            shownExtra = extra;
            ExtraWordsGlow?.SetActive(extra >= Rewards.UIExtraWordBoxPanel.BoxSize);
            // Looked up once: a path look-up allocates, and this runs ten times a second.
            remindAd ??= Remind?.Transform.Find("AD")?.GameObject;
            swapAd ??= SwapPosition?.Transform.Find("AD")?.GameObject;
            remindAd?.SetActive(remind <= 0);
            swapAd?.SetActive(swap <= 0);
            yield return Tick;
        }
    }

    public void FlyGetGoods(string name, int num)
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var go = new GameObject("img", parent);
        go.RectTransform.Size = new Vector2(120f, 120f);
        go.Transform.LocalPosition = Vector3.Zero;
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        GameObject? target;
        if (name == "Remind")
        {
            img.Sprite = RemindKey;
            Data.Remind = Saturating.Add(Data.Remind, num);
            target = Remind;
        }
        else
        {
            img.Sprite = SwapPositionKey;
            Data.SwapPosition = Saturating.Add(Data.SwapPosition, num);
            target = SwapPosition;
        }
        if (target == null) { Scene.Destroy(go); return; }
        go.Transform.DOMove(target.Transform.Position, 0.5f).OnComplete(() => Scene.Destroy(go));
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
            ShowGiftPack(c);
            yield return Second;
            // Read again: the gift panel may have reset the count-down during the wait, and that reset must stand.
            var data = Data;
            data.NextCoinGiftParticleCountdown = data.NextCoinGiftParticleCountdown - 1;
            data.SaveNextCoinGiftParticleTime();
        }
    }

    void ShowGiftPack(int c)
    {
        bool ready = c <= 0;
        if (ready)
        {
            if (GiftPackTimeText != null)
            {
                GiftPackTimeText.Value = "READY!";
                if (seq == null)
                    seq = Scene.Tweens.Sequence()
                        .AppendInterval(0.2f)
                        .Append(GiftPackTimeText.DOFade(0.5f, 0.3f))
                        .Append(GiftPackTimeText.DOFade(1f, 0.3f))
                        .SetLoops(-1);
            }
        }
        else
        {
            if (seq != null)
            {
                seq.Kill();
                seq = null;
                if (GiftPackTimeText != null) GiftPackTimeText.Color = GiftPackTimeText.Color with { A = 1f };
            }
            if (GiftPackTimeText != null) GiftPackTimeText.Value = GUtils.FormatTime(c);
        }
        GiftPackLight?.SetActive(ready);
        GiftPackLockImage?.SetActive(!ready);
        GiftPackUnLockImage?.SetActive(ready);
    }

    void TurnGiftPackLight()
    {
        if (GiftPackLight == null || !GiftPackLight.ActiveSelf) return;
        var t = GiftPackLight.Transform;
        t.LocalEulerAngles = t.LocalEulerAngles with { Z = t.LocalEulerAngles.Z + 30f * Time.DeltaTime };
    }
}

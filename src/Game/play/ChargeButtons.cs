using System.Numerics;
using WordWheel.Game.Player;
using WordWheel.Game.Rewards;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The hint and shuffle buttons with their counts (and the ad mark when a count is out), the extra-word
/// book's count and glow, and the charges that fly to their button.
/// </summary>
public sealed class ChargeButtons(UIGamePanel panel)
{
    int shownRemind = int.MinValue, shownSwap = int.MinValue, shownExtra = int.MinValue;
    GameObject? remindAd, swapAd;

    /// <summary>Brings the counts up to date; a text changes only when its count did.</summary>
    public void Refresh(UIPlayerData data)
    {
        int remind = data.Remind, swap = data.SwapPosition;
        if (remind != shownRemind && panel.RemindText != null) panel.RemindText.Value = remind.ToString();
        if (swap != shownSwap && panel.SwapPositionText != null) panel.SwapPositionText.Value = swap.ToString();
        shownRemind = remind;
        shownSwap = swap;
        int extra = data.ExtraWords;
        if (extra != shownExtra && panel.ExtraWordsText != null) panel.ExtraWordsText.Value = extra + "/" + UIExtraWordBoxPanel.BoxSize;
        shownExtra = extra;
        panel.ExtraWordsGlow?.SetActive(extra >= UIExtraWordBoxPanel.BoxSize);
        // Looked up once: a path look-up allocates, and this runs ten times a second.
        remindAd ??= panel.Remind?.Transform.Find("AD")?.GameObject;
        swapAd ??= panel.SwapPosition?.Transform.Find("AD")?.GameObject;
        remindAd?.SetActive(remind <= 0);
        swapAd?.SetActive(swap <= 0);
    }

    /// <summary>The hint button takes no press while a hint is being shown.</summary>
    public void LockHint(bool locked)
    {
        var button = panel.Remind?.GetComponent<Button>();
        if (button != null) button.Interactable = !locked;
    }

    /// <summary>A charge's picture flies from the screen's middle to <paramref name="target"/> and goes.</summary>
    public void Fly(Sprite? sprite, GameObject? target)
    {
        var parent = panel.Transform.Parent;
        if (parent == null) return;
        var go = new GameObject("img", parent);
        go.RectTransform.Size = new Vector2(120f, 120f);
        go.Transform.LocalPosition = Vector3.Zero;
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = sprite;
        var scene = panel.Scene;
        if (target == null) { scene.Destroy(go); return; }
        go.Transform.DOMove(target.Transform.Position, 0.5f).OnComplete(() => scene.Destroy(go));
    }
}

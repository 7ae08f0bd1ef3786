using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;
using WordWheel.Game.Util;

namespace WordWheel.Game.Play;

// Checking a spelled word, its flight, the repeat marker and the level's completion.
public sealed partial class UIGamePanel
{
    public void CheckAnswer(string word)
    {
        if (string.IsNullOrEmpty(word)) return;
        // Words spelled while the board is being built or after it completed belong to no board.
        if (!boardReady || boardCompleted)
        {
            textPreview?.FadeOut();
            return;
        }
        var result = board.Check(word);
        switch (result.Kind)
        {
            case WordKind.Answer:
                SaveFoundAnswers();
                var row = Row(result.Answer);
                if (row != null) StartCoroutine(FlyWordToHor(row, word));
                Compliment?.ShowRandom();
                AudioSourceManager.Instance?.PlaySound("match");
                Data.AddLvExp(word);
                break;
            case WordKind.RepeatExtra:
                RepeatImage?.GameObject.SetActive(false);
                TWRepeatImage?.Kill(false);
                StartCoroutine(ShowRepeatImage());
                break;
            case WordKind.Extra:
                Data.WriteLevelExtraWord(UseValidWordsList);
                StartCoroutine(FlyWordToExtraWords(word));
                AudioSourceManager.Instance?.PlaySound("match");
                break;
        }
        textPreview?.FadeOut();
    }

    IEnumerator<object?> FlyWordToHor(Transform row, string word)
    {
        float s = Box?.LocalScale.X ?? 1f;
        var first = row.ChildCount > 0 ? CellText(row.GetChild(0)) : null;
        float f = first?.FontSize ?? 80f;
        int n = Math.Min(row.ChildCount, word.Length);
        for (int j = 0; j < n; j++)
        {
            var cell = row.GetChild(j);
            var fly = NewFlyingText(char.ToUpperInvariant(word[j]).ToString(), f);
            if (fly != null)
            {
                var t = fly.Transform;
                t.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
                t.DOMove(cell.Position, Screens.UIDisplayOptions.FlightTime(0.3f)).SetEase(Ease.InOutElastic).OnComplete(() => Land(fly, cell));
                t.DOScale(s, Screens.UIDisplayOptions.FlightTime(0.3f)).SetEase(Ease.InOutElastic);
            }
            // The check comes as the last letter lands, 0.3 s after its launch, so no gap follows it.
            if (j < n - 1) yield return LetterGap;
        }
        yield return Landing;
        CheckGameOver();
    }

    void Land(Text fly, Transform cell)
    {
        if (!cell.GameObject.IsDestroyed)
        {
            var text = CellText(cell);
            if (text != null) text.Value = fly.Value;
            cell.Find("Effect")?.GameObject.SetActive(true);
        }
        Scene.Destroy(fly.GameObject);
    }

    IEnumerator<object?> FlyWordToExtraWords(string word)
    {
        var fly = NewFlyingText(word.ToUpperInvariant(), 80f);
        if (fly != null && ExtraWordsPos != null)
        {
            var t = fly.Transform;
            t.DOJump(ExtraWordsPos.Position, 3f, 1, Screens.UIDisplayOptions.FlightTime(1f)).SetEase(Ease.Linear).OnComplete(() =>
            {
                Scene.Destroy(fly.GameObject);
                Data.ExtraWords = Saturating.Add(Data.ExtraWords, 1);
            });
            t.DOScale(0.5f, Screens.UIDisplayOptions.FlightTime(1f)).SetEase(Ease.InOutElastic);
        }
        yield return Landing;
    }

    /// <summary>A copy of the flying-text template under <see cref="FlyWord"/>, at the preview bubble.</summary>
    Text? NewFlyingText(string value, float fontSize)
    {
        if (FlyWordText == null || FlyWord == null) return null;
        var go = Scene.Instantiate(FlyWordText.GameObject, FlyWord);
        go.SetActive(true);
        var text = go.GetComponent<Text>()!;
        text.Value = value;
        text.FontSize = fontSize;
        if (textPreview != null) go.Transform.Position = textPreview.Transform.Position;
        return text;
    }

    IEnumerator<object?> ShowRepeatImage()
    {
        var marker = RepeatImage;
        var group = marker?.GetComponent<CanvasGroup>();
        if (marker == null || group == null) yield break;
        yield return Wait.EndOfFrame;
        TWRepeatImage = group.DOFade(0f, 0f);
        group.Alpha = 0f;
        yield return Wait.EndOfFrame;
        marker.GameObject.SetActive(true);
        yield return Wait.EndOfFrame;
        if (marker.GameObject.ActiveSelf) TWRepeatImage = group.DOFade(1f, 0.3f).SetEase(Ease.InOutQuad);
        yield return Hold;
        if (marker.GameObject.ActiveSelf)
            TWRepeatImage = group.DOFade(0f, 0.3f).SetEase(Ease.InOutQuad).OnComplete(() => marker.GameObject.SetActive(false));
    }

    public void CheckGameOver()
    {
        // Overlapping flights each end with a check; only the first that finds the board full completes it.
        if (boardCompleted || !board.IsComplete) return;
        boardCompleted = true;
        var data = Data;
        data.WriteFoundAnswer(boardFoundKey, Array.Empty<string>());
        if (data.IsPlayingDaily) data.CompleteDaily();
        else
        {
            data.RefreshLastRecord();
            data.AddChosenLevelIndex();
        }
        Services?.ShowLockPanel();
        StartCoroutine(ShowGameOverLater());
    }

    IEnumerator<object?> ShowGameOverLater()
    {
        yield return HalfSecond;
        gameOverAsked = true;
        Services?.ShowGameOverPanel();
    }
}

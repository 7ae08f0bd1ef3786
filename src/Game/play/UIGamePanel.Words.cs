using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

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
        // Every word tried gets its own answer: a colour and a note on the preview, a sound, and a
        // movement where the word went (its row, the book) or a shake when it went nowhere.
        var result = board.Check(word);
        var sound = AudioSourceManager.Instance;
        switch (result.Kind)
        {
            case WordKind.Answer:
                SaveFoundAnswers();
                var row = Row(result.Answer);
                if (row != null) StartCoroutine(FlyWordToHor(row, word));
                if (row != null) Compliment?.AvoidRow(row.Position.Y, BoxBG);
                Compliment?.ShowRandom();
                sound?.PlaySound("match");
                Data.AddLvExp(word);
                Verdict(result.Kind);
                break;
            case WordKind.RepeatAnswer:
                Pulse(Row(result.Answer));
                sound?.PlaySound("repeat");
                Verdict(result.Kind);
                break;
            case WordKind.RepeatExtra:
                RepeatImage?.GameObject.SetActive(false);
                TWRepeatImage?.Kill(false);
                StartCoroutine(ShowRepeatImage());
                Pulse(ExtraWordsPos);
                sound?.PlaySound("repeat");
                Verdict(result.Kind);
                break;
            case WordKind.Extra:
                Data.WriteLevelExtraWord(UseValidWordsList);
                StartCoroutine(FlyWordToExtraWords(word));
                sound?.PlaySound("extra");
                Verdict(result.Kind);
                break;
            default:
                sound?.PlaySound("wrong");
                Verdict(result.Kind);
                break;
        }
    }

    /// <summary>What the preview says after each kind of word, and for how long it stays before fading.</summary>
    public static (string Note, bool Shake, float Hold) VerdictOf(WordKind kind) => kind switch
    {
        WordKind.Answer => ("", false, 0f),
        WordKind.Extra => ("Extra word", false, 0.3f),
        WordKind.RepeatAnswer or WordKind.RepeatExtra => ("Already found", false, 0.7f),
        WordKind.TooShort => ("Too short", true, 0.6f),
        _ => ("Not a word", true, 0.6f),
    };

    void Verdict(WordKind kind)
    {
        if (textPreview == null) return;
        var (note, shake, hold) = VerdictOf(kind);
        var color = kind switch
        {
            WordKind.Answer => textPreview.answerColor,
            WordKind.Extra => textPreview.validColor,
            WordKind.RepeatAnswer or WordKind.RepeatExtra => textPreview.existColor,
            _ => textPreview.wrongColor,
        };
        textPreview.ShowVerdict(color, note, shake, hold);
    }

    // A quick swell that settles back: "this one, you have it".
    static void Pulse(Transform? target)
    {
        if (target == null) return;
        target.DOKill(true);
        target.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f, 4, 0.5f);
    }

    IEnumerator<object?> FlyWordToHor(Transform row, string word)
    {
        float s = Cells.Scale;
        float f = BoardView.FontSize(row);
        int n = Math.Min(row.ChildCount, word.Length);
        for (int j = 0; j < n; j++)
        {
            var cell = row.GetChild(j);
            char letter = char.ToUpperInvariant(word[j]);
            var fly = NewFlyingText(letter.ToString(), f);
            if (fly != null)
            {
                var t = fly.Transform;
                t.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
                t.DOMove(cell.Position, Screens.UIDisplayOptions.FlightTime(0.3f)).SetEase(Ease.InOutElastic).OnComplete(() => Land(fly, cell, letter));
                t.DOScale(s, Screens.UIDisplayOptions.FlightTime(0.3f)).SetEase(Ease.InOutElastic);
            }
            // The check comes as the last letter lands, 0.3 s after its launch, so no gap follows it.
            if (j < n - 1) yield return LetterGap;
        }
        yield return Landing;
        CheckGameOver();
    }

    void Land(Text fly, Transform cell, char letter)
    {
        if (!cell.GameObject.IsDestroyed) BoardView.ShowCell(cell, letter);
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
                Pulse(ExtraWordsPos);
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
        (int Theme, int Chapter, bool WholeTheme)? celebrate = null;
        if (data.IsPlayingDaily) data.CompleteDaily();
        else
        {
            celebrate = Screens.UICelebrationPanel.Due(data, data.ChosenThemeIndex, data.ChosenChapterIndex, data.ChosenLevelIndex);
            data.RefreshLastRecord();
            data.AddChosenLevelIndex();
        }
        Services?.ShowLockPanel();
        StartCoroutine(ShowGameOverLater(celebrate));
    }

    IEnumerator<object?> ShowGameOverLater((int Theme, int Chapter, bool WholeTheme)? celebrate)
    {
        yield return HalfSecond;
        gameOverAsked = true;
        // The end of a chapter has its moment first; the level-complete pop-up waits in the queue behind it.
        if (celebrate is { } c) Services?.ShowCelebrationPanel(c.Theme, c.Chapter, c.WholeTheme);
        Services?.ShowGameOverPanel();
    }
}

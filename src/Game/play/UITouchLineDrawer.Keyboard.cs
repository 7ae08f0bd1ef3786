using WordWheel.Platform.Core;

namespace WordWheel.Game.Play;

// Desktop play: a typed letter takes the next unused tile with that letter, Backspace steps back,
// Enter submits, Escape cancels. The pointer always wins: pressing it ends a typed word unsent.
public sealed partial class UITouchLineDrawer
{
    bool typing;

    /// <summary>True while a typed word is being spelled.</summary>
    public bool IsTyping => typing;

    /// <summary>True while a word is being spelled, by drag or by keys: pop-ups wait until it is sent.</summary>
    public bool IsSpelling => (isDragging || typing) && currentIndexes.Count > 0;

    void ReadKeys(InputState input)
    {
        var keys = input.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            // A letter with Ctrl or Alt held is a shortcut (Ctrl+Q), not a letter of the word.
            if (key >= Key.A && key <= Key.Z) { if (!input.CtrlHeld && !input.AltHeld) TypeLetter((char)('A' + (key - Key.A))); }
            else if (key == Key.Backspace) StepBack();
            else if (key == Key.Enter) SubmitTyped();
            else if (key == Key.Escape) CancelTyped();
        }
    }

    void TypeLetter(char letter)
    {
        var word = Letters;
        for (int i = 0; i < word.Length; i++)
        {
            if (char.ToUpperInvariant(word[i]) != letter || currentIndexes.Contains(i)) continue;
            if (!typing)
            {
                typing = true;
                currentIndexes.Clear();
                textPreview?.SetText("");
                textPreview?.FadeIn();
            }
            currentIndexes.Add(i);
            SelectionChanged();
            textPreview?.SetActive(true);
            DrawTypedLine();
            return;
        }
        RefuseLetter(letter, word);
    }

    /// <summary>A letter the wheel has not got (or has no more of) gets a visible no instead of nothing.</summary>
    void RefuseLetter(char letter, string word)
    {
        if (textPreview == null || word.Length == 0) return;
        bool onWheel = word.ToUpperInvariant().Contains(letter);
        string note = onWheel ? $"No {letter} left" : $"No {letter} here";
        if (typing && currentIndexes.Count > 0)
        {
            textPreview.Refuse(note);
            return;
        }
        textPreview.SetText(letter.ToString());
        textPreview.FadeIn();
        textPreview.ShowVerdict(textPreview.wrongColor, note, true, 0.6f);
    }

    void StepBack()
    {
        if (!typing || currentIndexes.Count == 0) return;
        currentIndexes.RemoveAt(currentIndexes.Count - 1);
        if (currentIndexes.Count == 0)
        {
            CancelTyped();
            return;
        }
        SelectionChanged();
        DrawTypedLine();
    }

    void SubmitTyped()
    {
        if (!typing) return;
        var word = SpelledWord();
        EndTyping();
        UIGamePanel.Instance?.CheckAnswer(word);
    }

    void CancelTyped()
    {
        if (!typing) return;
        EndTyping();
        textPreview?.FadeOut();
    }

    /// <summary>Drops the typed selection and its line; the preview keeps its text for the caller to use.</summary>
    void EndTyping()
    {
        if (!typing) return;
        typing = false;
        currentIndexes.Clear();
        if (lineRenderer != null) lineRenderer.PositionCount = 0;
        LightTiles();
    }

    // A typed word has no finger to reach for, so the line joins the tiles only.
    void DrawTypedLine()
    {
        points.Clear();
        for (int i = 0; i < currentIndexes.Count; i++)
        {
            int k = currentIndexes[i];
            if (k >= 0 && k < letterPositions.Count) points.Add(letterPositions[k]);
        }
        if (points.Count >= 2) DrawLine(points);
        else if (lineRenderer != null) lineRenderer.PositionCount = 0;
    }
}

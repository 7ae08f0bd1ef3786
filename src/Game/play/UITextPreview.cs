using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>The bubble above the wheel that shows the word being spelled, sized to its text.</summary>
public sealed class UITextPreview : Component
{
#pragma warning disable IDE1006 // the name its callers use
    public static UITextPreview? instance
    {
        get => SceneServices.Current.Find<UITextPreview>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006

    public GameObject? content;
    public RectTransform? backgroundRT;
    public RectTransform? textRT;
    public string word = "";
    public Text? text;
    public Color answerColor, validColor, wrongColor, existColor, defaultColor;
    /// <summary>The few words after the spelled one that say what it was ("Already found", "Too short").</summary>
    public Text? note;
    /// <summary>Gap between the word and its note, in layout units.</summary>
    public float NoteGap = 24f;

    CanvasGroup? group;
    Action<float>? onUpdate;
    Routine? hold;
    float shakeLeft;
    const float ShakeSeconds = 0.35f, ShakeWidth = 18f;

    /// <summary>The note shown with the last verdict; empty while a word is being spelled.</summary>
    public string Note => note?.Value ?? "";
    /// <summary>The bubble's colour now.</summary>
    public Color BubbleColor => backgroundRT?.GameObject.GetComponent<Image>()?.Color ?? defaultColor;
    /// <summary>True while the bubble shakes off a miss.</summary>
    public bool IsShaking => shakeLeft > 0f;

    protected override void Awake()
    {
        instance = this;
        onUpdate = OnUpdate;
    }

    protected override void Start()
    {
        ClearText();
        if (backgroundRT != null) backgroundRT.Size = Vector2.Zero;
    }

    CanvasGroup? Group => group ??= content?.GetComponent<CanvasGroup>();

    public void SetIndexes(List<int> indexes)
    {
        if (text == null) return;
        Span<char> buffer = stackalloc char[Math.Min(indexes.Count, 64)];
        int n = 0;
        foreach (var i in indexes)
            if (i >= 0 && i < word.Length && n < buffer.Length) buffer[n++] = char.ToUpperInvariant(word[i]);
        text.Value = new string(buffer[..n]);
        if (note != null && note.Value.Length > 0) note.Value = "";
        if (backgroundRT == null) return;
        var measured = textRT?.GameObject.GetComponent<Text>() ?? text;
        backgroundRT.Size = new Vector2(measured.PreferredWidth + 50f, 100f);
        PlaceTexts(0f);
    }

    /// <summary>
    /// Answers the word just sent: the bubble takes <paramref name="color"/>, says <paramref name="noteText"/>
    /// after the word, shakes when asked, stays <paramref name="holdSeconds"/> so it can be read, then fades.
    /// </summary>
    public void ShowVerdict(Color color, string noteText, bool shake, float holdSeconds)
    {
        SetColor(color);
        SetNote(noteText);
        content?.SetActive(GetText().Length > 0);
        shakeLeft = shake ? ShakeSeconds : 0f;
        StopHold();
        if (holdSeconds <= 0f) FadeOut();
        else hold = StartCoroutine(FadeOutLater(holdSeconds));
    }

    /// <summary>
    /// Says no to a typed letter in the middle of a word: the note follows the word and the bubble shakes,
    /// but the word stays; the next letter clears the note.
    /// </summary>
    public void Refuse(string noteText)
    {
        SetNote(noteText);
        shakeLeft = ShakeSeconds;
    }

    // The note follows the word; the bubble grows to hold both.
    void SetNote(string noteText)
    {
        if (note != null) note.Value = noteText;
        float noteWidth = note != null && noteText.Length > 0 ? note.PreferredWidth + NoteGap : 0f;
        var measured = textRT?.GameObject.GetComponent<Text>() ?? text;
        float wordWidth = measured?.PreferredWidth ?? 0f;
        if (backgroundRT != null) backgroundRT.Size = new Vector2(wordWidth + noteWidth + 50f, 100f);
        PlaceTexts(noteWidth);
    }

    IEnumerator<object?> FadeOutLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        hold = null;
        FadeOut();
    }

    void StopHold()
    {
        if (hold != null) StopCoroutine(hold);
        hold = null;
    }

    // The word and its note sit side by side, centred together in the bubble.
    void PlaceTexts(float noteWidth)
    {
        var measured = textRT?.GameObject.GetComponent<Text>() ?? text;
        float wordWidth = measured?.PreferredWidth ?? 0f;
        float left = -(wordWidth + noteWidth) / 2f;
        if (textRT != null) textRT.AnchoredPosition = new Vector2(noteWidth > 0f ? left + wordWidth / 2f : 0f, textRT.AnchoredPosition.Y);
        if (note != null && note.Transform is RectTransform rt)
            rt.AnchoredPosition = new Vector2(left + wordWidth + noteWidth / 2f + NoteGap / 2f, rt.AnchoredPosition.Y);
    }

    protected override void Update()
    {
        if (shakeLeft <= 0f || content == null) return;
        shakeLeft = MathF.Max(0f, shakeLeft - Time.UnscaledDeltaTime);
        // A few quick swings that die away, like a head shaking "no".
        float t = ShakeSeconds - shakeLeft;
        float x = shakeLeft <= 0f ? 0f : MathF.Sin(t * 48f) * ShakeWidth * (shakeLeft / ShakeSeconds);
        if (content.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }

    public void SetActive(bool isActive) => content?.SetActive(isActive && GetText().Length > 0);

    public void SetText(string textStr)
    {
        if (text != null) text.Value = (textStr ?? "").ToUpperInvariant();
    }

    public void ClearText()
    {
        if (text != null) text.Value = "";
    }

    public string GetText() => text?.Value ?? "";

    public void SetAnswerColor() => SetColor(answerColor);
    public void SetValidColor() => SetColor(validColor);
    public void SetWrongColor() => SetColor(wrongColor);
    public void SetExistColor() => SetColor(existColor);
    public void SetDefaultColor() => SetColor(defaultColor);

    void SetColor(Color c)
    {
        var img = backgroundRT?.GameObject.GetComponent<Image>();
        if (img != null) img.Color = c;
    }

    public void FadeOut()
    {
        // Asked every frame while a pop-up is up: one fade at a time, and none once it has faded, or the
        // game would never count as still.
        if (Scene.Values.CountOf(GameObject) > 0 || Group is { Alpha: <= 0f }) return;
        Scene.Values.ValueTo(GameObject, 1f, 0f, 0.4f, onUpdate!);
    }

    public void FadeIn()
    {
        Scene.Values.Stop(GameObject);
        StopHold();
        StopShake();
        if (note != null) note.Value = "";
        PlaceTexts(0f);
        SetDefaultColor();
        if (Group != null) Group.Alpha = 1f;
    }

    public void OnUpdate(float value)
    {
        if (Group != null) Group.Alpha = value;
        if (value <= 0f)
        {
            ClearText();
            if (note != null) note.Value = "";
        }
    }

    void StopShake()
    {
        shakeLeft = 0f;
        if (content?.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0f, rt.AnchoredPosition.Y);
    }
}

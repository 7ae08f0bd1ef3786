using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>The bubble above the wheel that shows the word being spelled, sized to its text.</summary>
public sealed class UITextPreview : Component
{
    public static UITextPreview? instance;

    public GameObject? content;
    public RectTransform? backgroundRT;
    public RectTransform? textRT;
    public string word = "";
    public Text? text;
    public Color answerColor, validColor, wrongColor, existColor, defaultColor;

    CanvasGroup? group;
    Action<float>? onUpdate;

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
        if (backgroundRT == null) return;
        var measured = textRT?.GameObject.GetComponent<Text>() ?? text;
        backgroundRT.Size = new Vector2(measured.PreferredWidth + 50f, 100f);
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
        SetDefaultColor();
        if (Group != null) Group.Alpha = 1f;
    }

    public void OnUpdate(float value)
    {
        if (Group != null) Group.Alpha = value;
        if (value <= 0f) ClearText();
    }
}

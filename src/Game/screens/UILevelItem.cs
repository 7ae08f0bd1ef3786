using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Screens;

/// <summary>A level button: its number, and the level's letters on a small ring around it.</summary>
public sealed class UILevelItem : Component
{
    public Text Label = null!;
    public Text ActivateText = null!;
    public Text InvalidText = null!;
    public Transform pos = null!;
    public int LevelIndex;
    public Vector3 centerPos;
    public float radius = 100f;
    public int mnum = 3;
    public float angle;
    public string word = "";
    public bool IsInvalid;
    /// <summary>Marks the level the player is on (the furthest one reached).</summary>
    public GameObject? CurrentMark;
    /// <summary>Shown over a locked level.</summary>
    public GameObject? LockIcon;
    /// <summary>The check on a finished level.</summary>
    public GameObject? DoneMark;
    /// <summary>Catches presses on a locked level (its toggle is off then) to say what opens it.</summary>
    public LockedPress? LockedHit;
    public bool IsFinished;

    protected override void Awake()
    {
        GetComponent<Toggle>()?.OnValueChanged.AddListener(on => { if (on) OnChosenBtn(); });
        if (LockedHit != null) LockedHit.OnPress = OnLockedPress;
    }

    Color? plateColor;
    Routine? placing;

    /// <summary>
    /// Shows level <see cref="LevelIndex"/> of the chosen chapter as the progress stands now; called on
    /// every visit, so a button made once is reused for whatever level it shows next.
    /// </summary>
    public void Show()
    {
        ActivateText.GameObject.SetActive(false);
        InvalidText.GameObject.SetActive(false);
        var d = UIPlayerData.GetInstance();
        int t = d.ChosenThemeIndex, c = d.ChosenChapterIndex;
        var level = UIGameDataConfig.GetInstance().GetLevelConfig(t, c, LevelIndex);
        word = level?.word ?? "";
        mnum = word.Length;
        bool open = (t == 0 && c == 0 && LevelIndex == 0) || t < d.MaxThemeIndex || c < d.MaxChapterIndex
            || (c == d.MaxChapterIndex && LevelIndex <= d.MaxLevelIndex);
        IsInvalid = !open;
        var toggle = GetComponent<Toggle>();
        if (toggle != null)
        {
            toggle.SetIsOnWithoutNotify(false);
            toggle.Interactable = open;
        }
        Label.Value = (LevelIndex + 1).ToString();
        var look = open ? ActivateText : InvalidText;
        Label.Color = look.Color;
        Label.OutlineColor = look.OutlineColor;
        LockIcon?.SetActive(!open);
        // A locked button shows its lock where the number would be.
        Label.GameObject.SetActive(open || LockIcon == null);
        var plate = toggle?.TargetGraphic;
        if (plate != null)
        {
            plateColor ??= plate.Color;
            plate.Color = open ? plateColor.Value : plateColor.Value.WithAlpha(0.45f);
        }
        bool current = t == d.MaxThemeIndex && c == d.MaxChapterIndex && LevelIndex == d.MaxLevelIndex;
        CurrentMark?.SetActive(current);
        if (toggle != null) toggle.IsMain = current;
        IsFinished = open && IsBeforeFurthest(d, t, c, LevelIndex);
        DoneMark?.SetActive(IsFinished);
        LockedHit?.GameObject.SetActive(!open);
        StopCoroutine(placing);
        // Letters of the last visit are kept to be reused, hidden until their turn comes.
        for (int i = pos.ChildCount - 1; i >= 0; i--)
        {
            var letter = pos.GetChild(i).GameObject;
            if (i >= mnum) Scene.Destroy(letter);
            else letter.SetActive(false);
        }
        placing = StartCoroutine(CreateCubeAngle30());
    }

    /// <summary>True for a level that comes before the furthest one in play order: the player finished it.</summary>
    public static bool IsBeforeFurthest(UIPlayerData d, int theme, int chapter, int level) =>
        theme < d.MaxThemeIndex
        || (theme == d.MaxThemeIndex && (chapter < d.MaxChapterIndex || (chapter == d.MaxChapterIndex && level < d.MaxLevelIndex)));

    /// <summary>What opens this level: the one before it.</summary>
    public string OpensWhen() => LevelIndex > 0
        ? $"Finish level {LevelIndex} to open level {LevelIndex + 1}"
        : "Finish the chapter before to open this one";

    public void OnLockedPress()
    {
        UIManager.PlayButton();
        (GetComponent<Wobble>() ?? AddComponent<Wobble>()).Play();
        ToasPanel.instance?.Show(OpensWhen(), 2f);
    }

    public void OnChosenBtn()
    {
        UIManager.PlayButton();
        var d = UIPlayerData.GetInstance();
        d.ChosenLevelIndex = LevelIndex;
        if (!d.FormatChosenWord())
        {
            // No record for this level: stay on the grid rather than open an empty board.
            ToasPanel.instance?.Show("This level could not be loaded", 2f);
            GetComponent<Toggle>()?.SetIsOnWithoutNotify(false);
            return;
        }
        UIManager.Instance?.ShowGamePanel();
    }

    /// <summary>One letter a frame, the first straight below the centre, then on counter-clockwise.</summary>
    IEnumerator<object?> CreateCubeAngle30()
    {
        centerPos = pos.Position;
        int i = 0;
        angle = 0;
        if (mnum <= 0) yield break;
        var template = IsInvalid ? InvalidText.GameObject : ActivateText.GameObject;
        while (i < mnum)
        {
            float phi = (angle - 90f) * 3.14f / 180f;
            var letter = i < pos.ChildCount ? pos.GetChild(i).GameObject : Scene.Instantiate(template, pos, worldPositionStays: false);
            letter.Transform.LocalPosition = new Vector3(radius * MathF.Cos(phi), radius * MathF.Sin(phi), 0f);
            letter.Transform.LocalEulerAngles = Vector3.Zero;
            var text = letter.GetComponent<Text>()!;
            text.Value = char.ToUpperInvariant(word[i]).ToString();
            text.Color = template.GetComponent<Text>()!.Color;
            text.OutlineColor = template.GetComponent<Text>()!.OutlineColor;
            letter.SetActive(true);
            i++;
            yield return Wait.EndOfFrame;
            angle += 360 / mnum;
            if (angle >= 360) yield break;
        }
    }
}

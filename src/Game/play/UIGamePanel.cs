using System.Numerics;
using WordWheel.Game.Audio;
using WordWheel.Game.Content;
using WordWheel.Game.Player;
using WordWheel.Game.Scenes;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.Tweening;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Play;

/// <summary>
/// The play screen: builds the answer board of the chosen level, checks the words the wheel spells,
/// flies found letters into their rows and extra words to their button, and completes the level once.
/// Hints, charges and the gift pack are in the other parts of this class.
/// </summary>
public sealed partial class UIGamePanel : Component
{
    public Button? GiftPackBtn;
    public Text? GiftPackTimeText;
    public GameObject? GiftPackLight;
    public GameObject? GiftPackLockImage;
    public GameObject? GiftPackUnLockImage;
    public Text? RemindText;
    public Text? SwapPositionText;
    public RectTransform? BoxSize;
    public RectTransform? Box;
    public RectTransform? BoxBG;
    public RectTransform? FlyWord;
    public UITextPreview? textPreview;
    public Text? FlyWordText;
    /// <summary>The board's row and letter cell, copied for each answer.</summary>
    public GameObject? RowTemplate, CellTemplate;
    public Transform? ExtraWordsPos;
    /// <summary>The book's count of banked extra words against the box ("3/5"), and its glow once the box is full.</summary>
    public Text? ExtraWordsText;
    public GameObject? ExtraWordsGlow;
    public Image? RepeatImage;
    public Compliment? Compliment;
    /// <summary>Names the level being played: chapter and number, or the daily puzzle.</summary>
    public Text? LevelTitle;
    public GameObject? Remind;
    public GameObject? SwapPosition;
    public Sprite? RemindKey;
    public Sprite? SwapPositionKey;
    public static UIGamePanel? Instance
    {
        get => SceneServices.Current.Find<UIGamePanel>();
        set => SceneServices.Current.Put(value);
    }
    public List<string> UseAnswersList = new();
    public List<string> UseValidWordsList = new();
    public bool IsStart;
    public Routine? CountdownRoutine;
    public Tween? seq;
    public Tween? TWRepeatImage;
    public bool IsRemind;

    /// <summary>Scene values beyond the screen's own: the seam to the rest of the game, the wheel, and the top bar the board sits under.</summary>
    public PlayServices? Services;
    public UIGamePan? Wheel;
    /// <summary>The chosen-cell hint; while it is picking, the wheel takes no word.</summary>
    public CellPicker? Picker;
    public RectTransform? TopBar;
    /// <summary>Height of the strip kept for the top bar when no top bar is set.</summary>
    public float DefaultTopBarHeight = 160f;

    // The board's own words: the player state moves on to the next level the moment this one completes,
    // while the board still shows (and may still be asked about) the finished one.
    string boardWord = "";
    AnswerBoard board = new(Array.Empty<string>(), Array.Empty<string>());
    // Where the board's found answers are kept: its world level's key, or the daily puzzle's.
    string boardFoundKey = "";
    bool boardDaily;
    bool boardReady;
    bool boardCompleted;
    bool gameOverAsked;
    bool building;

    BoardView? cells;
    GiftPackView? giftPack;
    ChargeButtons? charges;

    /// <summary>The board's rows and cells, drawn from <see cref="Board"/>.</summary>
    public BoardView Cells => cells ??= new BoardView(this);
    /// <summary>The gift pack's button: its count-down, or ready with its light.</summary>
    public GiftPackView GiftPack => giftPack ??= new GiftPackView(this);
    /// <summary>The hint and shuffle buttons and the extra-word book, with their counts.</summary>
    public ChargeButtons Charges => charges ??= new ChargeButtons(this);

    readonly WaitForSeconds LetterGap = new(0.2f), Landing = new(0.3f), HalfSecond = new(0.5f), Tick = new(0.1f), Second = new(1f), Hold = new(2f);

    static UIPlayerData Data => UIPlayerData.GetInstance();

    /// <summary>True once every answer of the current board was found and the level moved on.</summary>
    public bool IsBoardCompleted => boardCompleted;
    /// <summary>True from the end of a board build until the next build starts.</summary>
    public bool IsBoardReady => boardReady;
    /// <summary>True from the start of a board build until it is ready, or until the screen is hidden.</summary>
    public bool IsBoardBuilding => building;
    /// <summary>True from the last answer found until the level-complete panel is asked for: pop-ups wait meanwhile.</summary>
    public bool IsCompleting => boardReady && board.IsComplete && !gameOverAsked && GameObject.ActiveInHierarchy;
    public IReadOnlyList<string> BoardAnswers => board.Answers;
    /// <summary>True when the board is a daily puzzle, which moves no world progress when completed.</summary>
    public bool IsDailyBoard => boardDaily;
    /// <summary>The board being played: answers, what is found and shown, and the verdict on each word.</summary>
    public AnswerBoard Board => board;
    /// <summary>The letters of the wheel of the board being played; tile i is letter i.</summary>
    public string BoardWord => boardWord;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        IsStart = true;
        UpdateLevel();
        PlaceBoardBackground();
    }

    protected override void OnEnable()
    {
        if (IsStart) UpdateLevel();
        StartCountdownOnce();
    }

    protected override void Update()
    {
        GiftPack.TurnLight(Time.DeltaTime);
        EndDailyAtMidnight();
    }

    public const string NewDay = "A new day: today's puzzle is ready";

    // A day's puzzle lasts until midnight. An unfinished daily board then gives way to the calendar,
    // once no pop-up is open (none lets a word through); a board whose last answer is already in finishes.
    void EndDailyAtMidnight()
    {
        if (!boardDaily || !boardReady || boardCompleted || board.IsComplete) return;
        var data = Data;
        if (data.DailyDate is not { } day || data.Today == day || Services?.HasPopPanel == true) return;
        Log.Line($"Daily puzzle of {DailyRecord.Format(day)} unfinished at midnight; back to the calendar");
        boardReady = false;
        Screens.ToasPanel.instance?.Show(NewDay, 2f);
        Services?.LeaveDailyBoard();
    }

    // Hiding stops the build routine, so a later showing must build again.
    protected override void OnDisable() => building = false;

    public void UpdateLevel()
    {
        Data.CheckNewLevel();
        StopAllCoroutines();
        building = true;
        StartCoroutine(UpdateLayout());
        StartCoroutine(UpdateValue());
        AudioSourceManager.Instance?.PlayMusic(ThemeLooks.For(Data.ChosenThemeIndex).Music);
    }

    IEnumerator<object?> UpdateLayout()
    {
        var data = Data;
        // The first level brings up how to play, until the player has seen it once.
        if (!data.IsPlayingDaily && !data.IsHowPlaySeen && data.ChosenThemeIndex == 0 && data.ChosenChapterIndex == 0 && data.ChosenLevelIndex == 0)
            Services?.ShowHowPlayPanel();
        boardReady = false;
        boardCompleted = false;
        gameOverAsked = false;
        if (Box != null) DeleteOldImage(Box);
        // Answers found before a restart come back; a finished level's list was cleared on completion.
        UseAnswersList = data.ReadLevelFoundAnswer();
        UseValidWordsList = data.ReadLevelExtraWord();
        boardWord = data.Word;
        boardFoundKey = data.FoundAnswerKey;
        boardDaily = data.IsPlayingDaily;
        board = new AnswerBoard(data.Answers, data.ValidWords, UseAnswersList, UseValidWordsList);
        if (textPreview != null) textPreview.word = data.Word;
        if (LevelTitle != null) LevelTitle.Value = TitleOf(data);
        var group = Box?.GameObject.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 0f;
        var column = Box?.GameObject.GetComponent<VerticalLayoutGroup>();
        int n = board.RowCount;
        if (column != null) column.Spacing = RowSpacing(n);
        yield return Wait.EndOfFrame;

        if (RowTemplate is { } rowTemplate && CellTemplate is { } cellTemplate) Cells.Build(board, rowTemplate, cellTemplate);
        yield return Wait.EndOfFrame;

        Cells.FitToRoom();
        if (group != null) group.Alpha = 1f;
        (Wheel ?? UIGamePan.instance)?.UpdateLayout();
        SetRemindInProgress(false);
        boardReady = true;
        building = false;
        // Every answer was found but the game closed before the level moved on: finish it now.
        if (board.IsComplete) CheckGameOver();
    }

    /// <summary>"Seedlings - 7" for level 7 of that chapter; "Daily puzzle" for the day's board.</summary>
    public static string TitleOf(UIPlayerData data)
    {
        if (data.IsPlayingDaily) return "Daily puzzle";
        var themes = UIGameDataConfig.GetInstance().GetDataConfig().Configs;
        int t = data.ChosenThemeIndex, c = data.ChosenChapterIndex;
        string chapter = t >= 0 && t < themes.Count && c >= 0 && c < themes[t].ChaptersList.Count ? themes[t].ChaptersList[c].ChaptersName : "";
        string number = (data.ChosenLevelIndex + 1).ToString();
        return chapter.Length > 0 ? chapter + " - " + number : "Level " + number;
    }

    /// <summary>Row spacing in layout units for a board of <paramref name="answers"/> rows.</summary>
    public static float RowSpacing(int answers) => answers > 5 ? 10 : answers == 5 ? 40 : answers == 4 ? 80 : 120;

    public void DeleteOldImage(Transform content)
    {
        for (int i = 0; i < content.ChildCount; i++) Scene.Destroy(content.GetChild(i).GameObject);
    }

    /// <summary>Puts the board plate under the top bar, a quarter of the screen above the middle; a landscape window places it beside the wheel instead.</summary>
    public void PlaceBoardBackground()
    {
        if (BoxBG == null || Screens.UILandscapeLayout.Instance?.PlaceBoard() == true) return;
        float screenHeight = RectTransform.Size.Y;
        float y = 0f, h = DefaultTopBarHeight;
        if (TopBar != null)
        {
            var (min, size) = TopBar.Rect;
            y = min.Y;
            h = size.Y;
        }
        BoxBG.LocalPosition = new Vector3(0f, 0.25f * screenHeight - (MathF.Abs(y) + h), 0f);
    }

    /// <summary>The row of answer <paramref name="k"/>, or null while the board is not built.</summary>
    public Transform? Row(int k) => Cells.Row(k);

    // Kept until the level completes, so a restart mid-level shows what was found.
    void SaveFoundAnswers() =>
        Data.WriteFoundAnswer(boardFoundKey, board.FoundAnswers);
}
